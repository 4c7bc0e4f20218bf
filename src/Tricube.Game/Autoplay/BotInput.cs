using System.Numerics;

namespace Tricube.Game.Autoplay;

/// <summary>What the bot does with the pointer in one frame: where it is and whether the primary button is down.</summary>
public readonly record struct BotInput(Vector2 Pointer, bool Down);
