using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.Frontend;

/// <summary>The loading scene's one job: open the scene stored under "Scene", asking again every frame until it opens.</summary>
public sealed class Load : Behaviour
{
    protected override void OnUpdate() => Scene.LoadScene(Store.GetString(StoreKeys.Scene));
}
