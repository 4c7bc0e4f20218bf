using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.Frontend;

/// <summary>
/// An options panel's anti-aliasing toggle, on release: off, 2x, 4x and round again, stored under its own key (so a
/// game that never touches it stores nothing) and shown on its caption. The desktop applies it from the next frame.
/// The caption follows the setting in force, also when the machine's default is only known once the window is open.
/// </summary>
public sealed class AntiAliasingToggle : Behaviour
{
    public TextLabel? aaGUI;

    private int shown;

    /// <summary>Samples a pixel in force: the stored choice, else the machine's default.</summary>
    public int Current => StoredAntiAliasing.Read(Store, TricubeGame.Settings.AntiAliasingDefault);

    protected override void OnStart() => ShowCaption();

    protected override void OnUpdate()
    {
        if (Current != shown)
        {
            ShowCaption();
        }
    }

    protected override void OnRelease()
    {
        Store.SetInt(StoreKeys.AntiAliasing, StoredAntiAliasing.Next(Current));
        ShowCaption();
    }

    private void ShowCaption()
    {
        shown = Current;
        if (aaGUI is not null)
        {
            var language = StoredLanguage.Read(Store);
            LocalizedCaption.Write(aaGUI, AntiAliasingTexts.Caption(shown, language), language, LocalizedCaption.JapaneseFont, LocalizedCaption.JapaneseFont);
        }
    }
}
