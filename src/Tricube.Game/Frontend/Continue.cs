using Tricube.Engine.Objects;
using Tricube.Game.Scenes;

namespace Tricube.Game.Frontend;

/// <summary>The help screen's continue button: on to the level select screen.</summary>
public sealed class Continue : Behaviour
{
    protected override void OnPress() => LoadingHop.ClearAndGo(Scene, SceneNames.LevelSelect);
}
