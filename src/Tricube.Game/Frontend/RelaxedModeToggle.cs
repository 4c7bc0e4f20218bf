using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.Frontend;

/// <summary>
/// An options panel's relaxed play toggle, on release: flips the stored setting (written only once the player
/// changes it) and its caption, which names the setting in force. The in-game panel's applies it to the level too.
/// </summary>
public class RelaxedModeToggle : Behaviour
{
    public TextLabel? relaxedGUI;

    protected override void OnStart() => ShowCaption(StoredRelaxedMode.Read(Store));

    protected override void OnRelease()
    {
        var on = !StoredRelaxedMode.Read(Store);
        StoredRelaxedMode.Write(Store, on);
        ShowCaption(on);
        Applied(on);
    }

    /// <summary>What else the new setting changes where the toggle stands; nothing on the main menu.</summary>
    protected virtual void Applied(bool on)
    {
    }

    private void ShowCaption(bool on)
    {
        if (relaxedGUI is not null)
        {
            var language = StoredLanguage.Read(Store);
            LocalizedCaption.Write(relaxedGUI, RelaxedTexts.Toggle(on, language), language, LocalizedCaption.JapaneseFont, LocalizedCaption.JapaneseFont);
        }
    }
}
