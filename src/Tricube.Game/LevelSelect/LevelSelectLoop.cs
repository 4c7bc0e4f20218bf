/*
 * Runs the level select screen from values held in static fields, which the page buttons, the
 * slots and the start button read and change directly. OnStart loads the language, play mode,
 * chosen level and unlocked level from the store, then draws the page that holds the chosen level.
 * A page button calls clearPage and then changes curPage; the next OnUpdate sees that it differs
 * from prevPage and redraws the slots. A pressed slot only writes selectedLevel, and the marker
 * follows because its position is worked out again in each update. The choice reaches the store
 * when the start button is pressed.
 */
using System.Globalization;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Services;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.LevelSelect;

/// <summary>
/// The level select screen's controller: captions in the stored language, the score sum and high score of the
/// stored difficulty, nine levels a page with their locks and best scores, and the marker on the chosen level.
/// In relaxed play the scores are the relaxed ones, and the screen is marked so: a badge over the grid, a mark
/// behind each slot's score and the score card in the badge's colour.
/// </summary>
public sealed class LevelSelectLoop : Behaviour
{
    /// <summary>
    /// Counts from 0 to SlotGrid.LastPage. The page buttons change it without drawing; OnUpdate
    /// does the drawing.
    /// </summary>
    public static int curPage;
    /// <summary>
    /// The page the slots were last drawn for; a difference from curPage is the signal to redraw.
    /// </summary>
    public static int prevPage;
    /// <summary>
    /// A level index from 0 across all pages, not a place on the page; captions show it plus one.
    /// </summary>
    public static int selectedLevel;
    /// <summary>
    /// The highest level index that may be played: a level is locked when this is below it, so 0
    /// leaves just the first level open.
    /// </summary>
    public static int unlockedLevel;

    // The scene whose slots clearPage() strips: the one this controller started in.
    private static IScene? screen;

    /// <summary>
    /// The labels and objects may be null: writes to them are skipped then, so a screen built with
    /// only some of them still runs.
    /// </summary>
    public TextLabel? startGameGUI;
    public TextLabel? pagePreviousGUI;
    public TextLabel? pageNextGUI;
    public TextLabel? scoreGUI;
    public TextLabel? highScoreGUI;
    public TextLabel? scoreNumGUI;
    public TextLabel? highScoreNumGUI;
    public GameObject? particlez;
    public string[] localizedText = [];
    public int language;
    public string japaneseFont = LocalizedCaption.JapaneseFont;
    public string japaneseFontMaterial = LocalizedCaption.JapaneseFont;

    public GameObject? relaxedBadge;
    public TextLabel? relaxedGUI;
    public GameObject?[] relaxedMarks = [];
    public Panel? scoreCard;
    public Color32 relaxedBorder;

    /// <summary>The screen shows the bests of relaxed play.</summary>
    public bool relaxed;

    /// <summary>
    /// Indexed by slot number less one, so slot 1 is at 0. The slotN properties below are views of
    /// these three arrays and hold nothing themselves.
    /// </summary>
    private readonly TextLabel?[] lockedGUI = new TextLabel?[SlotGrid.SlotsPerPage];
    private readonly TextLabel?[] levelNumText = new TextLabel?[SlotGrid.SlotsPerPage];
    private readonly TextLabel?[] hsGUI = new TextLabel?[SlotGrid.SlotsPerPage];

    public TextLabel? slot1LockedGUI { get => lockedGUI[0]; set => lockedGUI[0] = value; }
    public TextLabel? slot2LockedGUI { get => lockedGUI[1]; set => lockedGUI[1] = value; }
    public TextLabel? slot3LockedGUI { get => lockedGUI[2]; set => lockedGUI[2] = value; }
    public TextLabel? slot4LockedGUI { get => lockedGUI[3]; set => lockedGUI[3] = value; }
    public TextLabel? slot5LockedGUI { get => lockedGUI[4]; set => lockedGUI[4] = value; }
    public TextLabel? slot6LockedGUI { get => lockedGUI[5]; set => lockedGUI[5] = value; }
    public TextLabel? slot7LockedGUI { get => lockedGUI[6]; set => lockedGUI[6] = value; }
    public TextLabel? slot8LockedGUI { get => lockedGUI[7]; set => lockedGUI[7] = value; }
    public TextLabel? slot9LockedGUI { get => lockedGUI[8]; set => lockedGUI[8] = value; }

    public TextLabel? slot1LevelNumText { get => levelNumText[0]; set => levelNumText[0] = value; }
    public TextLabel? slot2LevelNumText { get => levelNumText[1]; set => levelNumText[1] = value; }
    public TextLabel? slot3LevelNumText { get => levelNumText[2]; set => levelNumText[2] = value; }
    public TextLabel? slot4LevelNumText { get => levelNumText[3]; set => levelNumText[3] = value; }
    public TextLabel? slot5LevelNumText { get => levelNumText[4]; set => levelNumText[4] = value; }
    public TextLabel? slot6LevelNumText { get => levelNumText[5]; set => levelNumText[5] = value; }
    public TextLabel? slot7LevelNumText { get => levelNumText[6]; set => levelNumText[6] = value; }
    public TextLabel? slot8LevelNumText { get => levelNumText[7]; set => levelNumText[7] = value; }
    public TextLabel? slot9LevelNumText { get => levelNumText[8]; set => levelNumText[8] = value; }

    public TextLabel? slot1HSGUI { get => hsGUI[0]; set => hsGUI[0] = value; }
    public TextLabel? slot2HSGUI { get => hsGUI[1]; set => hsGUI[1] = value; }
    public TextLabel? slot3HSGUI { get => hsGUI[2]; set => hsGUI[2] = value; }
    public TextLabel? slot4HSGUI { get => hsGUI[3]; set => hsGUI[3] = value; }
    public TextLabel? slot5HSGUI { get => hsGUI[4]; set => hsGUI[4] = value; }
    public TextLabel? slot6HSGUI { get => hsGUI[5]; set => hsGUI[5] = value; }
    public TextLabel? slot7HSGUI { get => hsGUI[6]; set => hsGUI[6] = value; }
    public TextLabel? slot8HSGUI { get => hsGUI[7]; set => hsGUI[7] = value; }
    public TextLabel? slot9HSGUI { get => hsGUI[8]; set => hsGUI[8] = value; }

    /// <summary>Slot N's (1 to 9) locked, level number and best-score labels.</summary>
    public TextLabel? LockedLabel(int slot) => lockedGUI[slot - 1];

    public TextLabel? LevelNumLabel(int slot) => levelNumText[slot - 1];

    public TextLabel? HighScoreLabel(int slot) => hsGUI[slot - 1];

    /// <summary>
    /// Takes slots 1 to 9; any other number falls outside the arrays and throws.
    /// </summary>
    public void SetSlotLabels(int slot, TextLabel locked, TextLabel levelNum, TextLabel highScore)
    {
        lockedGUI[slot - 1] = locked;
        levelNumText[slot - 1] = levelNum;
        hsGUI[slot - 1] = highScore;
    }

    /// <summary>
    /// The order matters: language, texts and relaxed are read before the Write methods that use
    /// them, and the chosen and unlocked levels before drawPage and drawParticles.
    /// </summary>
    protected override void OnStart()
    {
        language = StoredLanguage.Read(Store, Log, "the level select screen");

        localizedText = [.. LevelSelectTexts.LocalizedText];
        relaxed = StoredRelaxedMode.Read(Store);
        ShowRelaxedMarks();
        WriteButtonTexts();
        WriteSums();
        WriteFontsAndScales();

        selectedLevel = Store.GetInt(StoreKeys.SelectedLevel);
        // Indexes 0 to 44 pass. 45 would give page 45 / 9 = 5, one past the last page, so it falls
        // back to level 0; the stored value itself is left as it is.
        if (selectedLevel is < 0 or > SlotGrid.LastLevel)
        {
            Log.Warn($"Stored \"{StoreKeys.SelectedLevel}\" is {selectedLevel}, not a level index 0 to {SlotGrid.LastLevel}; the first level is chosen.");
            selectedLevel = 0;
        }

        unlockedLevel = StoredUnlockedLevel.Read(Store, Log, "the level select screen");
        // Opens on the chosen level's page: level 13 gives 13 / 9 = 1, the second page.
        curPage = selectedLevel / SlotGrid.SlotsPerPage;
        // Set equal so that the first OnUpdate does not repeat the drawPage call made here.
        prevPage = curPage;
        // Kept in a static because clearPage is static and has no Scene of its own to search.
        screen = Scene;
        drawPage();
        drawParticles();
    }

    protected override void OnUpdate()
    {
        // However many page turns happened since the last update, the slots are drawn once, for
        // the page finally reached.
        if (curPage != prevPage)
        {
            prevPage = curPage;
            drawPage();
        }

        // Runs on updates without a page turn too, since a slot press can move the choice within
        // the page.
        drawParticles();
    }

    /// <summary>Strips the nine slot objects of every child but their three labels, ahead of a page turn.</summary>
    public static void clearPage()
    {
        // No controller has started yet, or ResetStatics has run, so there are no slots to strip.
        if (screen is null)
        {
            return;
        }

        for (var slot = 1; slot <= SlotGrid.SlotsPerPage; slot++)
        {
            var slotObject = screen.Find(SlotGrid.SlotName(slot));
            if (slotObject is null)
            {
                continue;
            }

            // Destroyed children stay in the list until the frame ends, so the indexes hold.
            var count = slotObject.Transform.ChildCount;
            for (var j = 0; j < count; j++)
            {
                var child = slotObject.Transform.GetChild(j).GameObject;
                // The names are checked for this slot's own number: under Slot2, a child named
                // Slot3LockedText would be destroyed as well.
                if (!SlotGrid.IsSlotLabel(slot, child.Name))
                {
                    child.Destroy();
                }
            }
        }
    }

    /// <summary>
    /// Static values outlive the controller that set them. This returns them to their starting
    /// state and drops the reference to the scene.
    /// </summary>
    internal static void ResetStatics()
    {
        curPage = 0;
        prevPage = 0;
        selectedLevel = 0;
        unlockedLevel = 0;
        screen = null;
    }

    private string Entry(int key) => TextTables.Entry(localizedText, key, language);

    private void WriteButtonTexts()
    {
        pagePreviousGUI?.Text = Entry(LevelSelectTexts.PagePrevious);
        startGameGUI?.Text = Entry(LevelSelectTexts.StartGame);
        pageNextGUI?.Text = Entry(LevelSelectTexts.PageNext);
        // All nine get the text whatever their state; drawPage decides which of them are seen.
        foreach (var label in lockedGUI)
        {
            label?.Text = Entry(LevelSelectTexts.Locked);
        }
    }

    /// <summary>The score sum over all 200 best-score keys and the high score, for a known difficulty only; any warning about a hand-edited score comes from here, once.</summary>
    private void WriteSums()
    {
        // With an unknown difficulty the captions and numbers both keep the text they already had.
        if (!TryScoreKeys(out var keys))
        {
            return;
        }

        var sum = StoredScores.Sum(Store, keys, Log, "the level select screen");
        scoreGUI?.Text = Entry(LevelSelectTexts.Score);
        scoreNumGUI?.Text = sum.ToString(CultureInfo.InvariantCulture);
        highScoreGUI?.Text = Entry(LevelSelectTexts.HighScore);
        highScoreNumGUI?.Text = StoredScores.High(Store, keys, Log, "the level select screen").ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The stored difficulty's score keys for the play the screen shows, timed or relaxed.</summary>
    private bool TryScoreKeys(out DifficultyKeys keys)
    {
        // For an unknown difficulty, keys is just what TryGet handed out, so callers must test the
        // result before using it.
        var known = DifficultyKeys.TryGet(Store.GetString(StoreKeys.Difficulty), out var timed);
        keys = known ? timed.For(relaxed) : timed;
        return known;
    }

    private void ShowRelaxedMarks()
    {
        // Set in both directions, so marks that were built active are hidden in timed play.
        relaxedBadge?.SetActive(relaxed);
        foreach (var mark in relaxedMarks)
        {
            mark?.SetActive(relaxed);
        }

        // Timed play leaves the card's border and the badge caption untouched.
        if (relaxed)
        {
            scoreCard?.Border = relaxedBorder;
            if (relaxedGUI is not null)
            {
                LocalizedCaption.Write(relaxedGUI, RelaxedTexts.LevelSelectMark(language), language, japaneseFont, japaneseFontMaterial);
            }
        }
    }

    private void WriteFontsAndScales()
    {
        if (language == Languages.Japanese)
        {
            // The level number labels are included because their captions depend on the language.
            // The score numbers are left out and keep their own font.
            foreach (var label in (TextLabel?[])[pagePreviousGUI, startGameGUI, pageNextGUI, .. lockedGUI, .. levelNumText, scoreGUI, highScoreGUI])
            {
                label?.FontId = japaneseFont;
                label?.MaterialId = japaneseFontMaterial;
            }
        }

        Rescale(pagePreviousGUI, LevelSelectCaption.PagePrevious);
        Rescale(startGameGUI, LevelSelectCaption.StartGame);
        Rescale(pageNextGUI, LevelSelectCaption.PageNext);
        foreach (var label in lockedGUI)
        {
            Rescale(label, LevelSelectCaption.Locked);
        }
    }

    private void Rescale(TextLabel? label, LevelSelectCaption caption)
    {
        // A language and caption pair without an entry keeps the scale the label was built with.
        if (label is not null && LevelSelectCaptionScales.TryGet(language, caption, out var scale))
        {
            label.Transform.LocalScale = scale;
        }
    }

    /// <summary>
    /// Fills the slots from curPage alone. On page 2, first is 18, so slot 5 shows level index 22
    /// under the caption for 23.
    /// </summary>
    private void drawPage()
    {
        var first = curPage * SlotGrid.SlotsPerPage;
        for (var slot = 1; slot <= SlotGrid.SlotsPerPage; slot++)
        {
            var level = first + slot - 1;
            // The label is active when the level is locked: with unlockedLevel 22, index 22 is
            // open and index 23 shows the label.
            lockedGUI[slot - 1]?.GameObject.SetActive(unlockedLevel < level);
            levelNumText[slot - 1]?.Text = LevelNumberTexts.Caption(language, level + 1);
            if (TryScoreKeys(out var keys))
            {
                hsGUI[slot - 1]?.Text = StoredScores.Best(Store, keys, level).ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// Puts the marker on the chosen slot, or out of sight when the chosen level is on another
    /// page.
    /// </summary>
    private void drawParticles()
    {
        if (particlez is null)
        {
            return;
        }

        if (curPage == selectedLevel / SlotGrid.SlotsPerPage)
        {
            var place = selectedLevel % SlotGrid.SlotsPerPage;
            // The remainder keeps the sign of a negative index: -1 / 9 is page 0 but -1 % 9 is -1,
            // which would index outside the grid. The marker then stays where it was.
            if (place >= 0)
            {
                particlez.Transform.Position = SlotGrid.MarkerPosition(place);
            }
        }
        else
        {
            // Only the depth changes; x and y are set afresh when the chosen level's page returns.
            particlez.Transform.Position = particlez.Transform.Position with { Z = SlotGrid.OffPageDepth };
        }
    }
}
