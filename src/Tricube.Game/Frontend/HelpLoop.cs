using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.Frontend;

/// <summary>The help screen's controller: writes the rules, the notes on the mouse and keys and on the gamepad, and the continue caption in the stored language.</summary>
public sealed class HelpLoop : Behaviour
{
    public static readonly Vector3 JapaneseHelpScale = new(-0.03f, 0.05f, 0);

    public TextLabel? helpGUI;
    public TextLabel? helpContinueGUI;
    public TextLabel? helpControlsGUI;
    public TextLabel? helpPadControlsGUI;
    public string[] localizedText = [];
    public int language;
    public string japaneseFont = LocalizedCaption.JapaneseFont;
    public string japaneseFontMaterial = LocalizedCaption.JapaneseFont;

    /// <summary>The rules' character size in Japanese, whose narrower scale would otherwise set it too small to read; 0 keeps the scene's.</summary>
    public float japaneseRulesSize;

    protected override void OnStart()
    {
        language = Store.GetInt(StoreKeys.Language);
        localizedText = [.. HelpTexts.LocalizedText];
        var shown = StoredLanguage.Shown(language, Log, "the help screen");

        if (helpGUI is null || helpContinueGUI is null)
        {
            return;
        }

        LocalizedCaption.Write(helpGUI, TextTables.Entry(localizedText, HelpTexts.Rules, shown), shown, japaneseFont, japaneseFontMaterial);
        LocalizedCaption.Write(helpContinueGUI, TextTables.Entry(localizedText, HelpTexts.ContinueCaption, shown), shown, japaneseFont, japaneseFontMaterial);
        if (helpControlsGUI is not null)
        {
            LocalizedCaption.Write(helpControlsGUI, HelpControlsTexts.KeysAndMouse[shown], shown, japaneseFont, japaneseFontMaterial);
        }

        if (helpPadControlsGUI is not null)
        {
            LocalizedCaption.Write(helpPadControlsGUI, HelpControlsTexts.Gamepad[shown], shown, japaneseFont, japaneseFontMaterial);
        }

        if (shown == Languages.Japanese)
        {
            helpGUI.GameObject.Transform.LocalScale = JapaneseHelpScale;
            if (japaneseRulesSize > 0)
            {
                helpGUI.CharacterSize = japaneseRulesSize;
            }
        }
    }
}
