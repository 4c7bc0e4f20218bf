return Tricube.Desktop.DesktopProgram.Run(args);
