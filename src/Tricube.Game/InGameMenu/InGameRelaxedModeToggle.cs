using Tricube.Game.Core;
using Tricube.Game.Frontend;

namespace Tricube.Game.InGameMenu;

/// <summary>The in-game options panel's relaxed play toggle: the level in progress follows the new setting at once.</summary>
public sealed class InGameRelaxedModeToggle : RelaxedModeToggle
{
    protected override void Applied(bool on) => GameLoop.SetRelaxed(on, Store, Log);
}
