// Hands over the arguments; the result becomes the exit code.
return Tricube.Desktop.Startup.DesktopProgram.Run(args);
