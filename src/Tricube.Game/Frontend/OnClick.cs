using Tricube.Engine.Objects;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Frontend;

/// <summary>A language flag: its object's name picks the language; any tap goes on to the main menu.</summary>
public sealed class OnClick : Behaviour
{
    protected override void OnRelease()
    {
        var language = LanguageFlags.IndexOf(GameObject.Name);
        if (language >= 0)
        {
            Store.SetInt(StoreKeys.Language, language);
        }

        LoadingHop.ClearAndGo(Scene, SceneNames.MainMenu);
    }
}
