using Tricube.Engine.Scenes;
using Tricube.Game.Tools;

namespace Tricube.Game.Scenes;

/// <summary>Builds the developer scene "CharacterTable": one object whose tool runs when the scene starts.</summary>
public static class CharacterTableScene
{
    public const string Name = "CharacterTable";

    public static void Build(IScene scene) => scene.CreateObject(Name).AddComponent<CharacterTable>();
}
