using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Objects;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Engine.Visuals;
using Tricube.Game.Ads;
using Tricube.Game.Assist;
using Tricube.Game.Controls;
using Tricube.Game.Text;

namespace Tricube.Game.Core;

/// <summary>The game scene's controller: the shared game state and the play loop.</summary>
public sealed class GameLoop : Behaviour
{
    public static int language;
    public static string[] localizedText = [];
    public static int[] levels = [];
    public static int curLevel;
    public static int numLevels = 1;
    public static string difficulty = "";
    public static int diffDeltaTime;
    public static bool music;
    public static bool sounds;

    /// <summary>Drops wait for the watch.</summary>
    public static bool relaxed;

    /// <summary>The attempt in progress was relaxed at some moment, so its scores count with the relaxed ones.</summary>
    public static bool relaxedAttempt;

    public static string gameState = "";
    public static string inGameMenuState = "";
    public static int score;
    public static int startScore;
    public static int highScore;
    public static int numOfCubesOnTable;
    public static GameObject? selectedTile1;
    public static GameObject? selectedTile2;
    public static int nextSelectedTile;
    public static SoundSource? cubeSelectSound;
    public static SoundSource? cubeRemoveSound;
    public static SoundSource? failedSound;

    /// <summary>The sums of the level finished last in this scene, for the success panel; null before one is finished.</summary>
    public static LevelTally? FinishedTally { get; private set; }

    public TextLabel? scoreGUI;
    public string japaneseFont = LocalizedCaption.JapaneseFont;
    public string japaneseFontMaterial = LocalizedCaption.JapaneseFont;
    public GameObject? mainObject;

    /// <summary>Index of the last level that is played; finishing it ends the game.</summary>
    public const int LastPlayedLevel = 44;

    public static readonly Vector3 BlockStartPosition = new(0, 2.5f, -13);
    public static readonly Vector3 BlockStartAngles = new(10, 45, 10);

    private readonly ScoreText scoreText = new();

    private readonly TextLabel?[] captions = new TextLabel?[GameCaptionText.All.Count];

    public TextLabel? menuGUI { get => captions[(int)GameCaption.Menu]; set => captions[(int)GameCaption.Menu] = value; }
    public TextLabel? resumeGameGUI { get => captions[(int)GameCaption.ResumeGame]; set => captions[(int)GameCaption.ResumeGame] = value; }
    public TextLabel? optionsGUI { get => captions[(int)GameCaption.Options]; set => captions[(int)GameCaption.Options] = value; }
    public TextLabel? optionsMusicGUI { get => captions[(int)GameCaption.OptionsMusic]; set => captions[(int)GameCaption.OptionsMusic] = value; }
    public TextLabel? optionsSoundsGUI { get => captions[(int)GameCaption.OptionsSounds]; set => captions[(int)GameCaption.OptionsSounds] = value; }
    public TextLabel? optionsBackGUI { get => captions[(int)GameCaption.OptionsBack]; set => captions[(int)GameCaption.OptionsBack] = value; }
    public TextLabel? quitGameGUI { get => captions[(int)GameCaption.QuitGame]; set => captions[(int)GameCaption.QuitGame] = value; }
    public TextLabel? quitRUSureGUI { get => captions[(int)GameCaption.QuitRUSure]; set => captions[(int)GameCaption.QuitRUSure] = value; }
    public TextLabel? quitQuitGUI { get => captions[(int)GameCaption.QuitQuit]; set => captions[(int)GameCaption.QuitQuit] = value; }
    public TextLabel? quitCancelGUI { get => captions[(int)GameCaption.QuitCancel]; set => captions[(int)GameCaption.QuitCancel] = value; }
    public TextLabel? successGUI { get => captions[(int)GameCaption.Success]; set => captions[(int)GameCaption.Success] = value; }
    public TextLabel? successNextLevelGUI { get => captions[(int)GameCaption.SuccessNextLevel]; set => captions[(int)GameCaption.SuccessNextLevel] = value; }
    public TextLabel? successQuitGUI { get => captions[(int)GameCaption.SuccessQuit]; set => captions[(int)GameCaption.SuccessQuit] = value; }
    public TextLabel? lastLevelGUI { get => captions[(int)GameCaption.LastLevel]; set => captions[(int)GameCaption.LastLevel] = value; }
    public TextLabel? lastLevelQuitGUI { get => captions[(int)GameCaption.LastLevelQuit]; set => captions[(int)GameCaption.LastLevelQuit] = value; }
    public TextLabel? failedGUI { get => captions[(int)GameCaption.Failed]; set => captions[(int)GameCaption.Failed] = value; }
    public TextLabel? failedRetryGUI { get => captions[(int)GameCaption.FailedRetry]; set => captions[(int)GameCaption.FailedRetry] = value; }
    public TextLabel? failedQuitGUI { get => captions[(int)GameCaption.FailedQuit]; set => captions[(int)GameCaption.FailedQuit] = value; }

    /// <summary>How many pictures a board of this level draws from: pictures 1 to the result.</summary>
    public static int PicturesInPlay(int level) => (int)MathF.Min(((level + 1) / 30f * 23f) + 5f, 28f) - 1;

    /// <summary>The label that shows this caption.</summary>
    public TextLabel? Caption(GameCaption caption) => captions[(int)caption];

    public void SetCaption(GameCaption caption, TextLabel label) => captions[(int)caption] = label;

    protected override void OnStart()
    {
        FinishedTally = null;
        score = 0;
        numOfCubesOnTable = 0;
        ClearSelection();
        gameState = GameStates.Play;
        inGameMenuState = MenuStates.Main;
        levels = LevelTable.Build();
        localizedText = [.. GameTexts.LocalizedText];
        numLevels = levels.Length / LevelTable.CellsPerLevel;
        loadGame(Store, Log);
        createLevel(curLevel);
        viewScore();
        WriteCaptions();
        cubeSelectSound = Scene.Find("CubeSelectAudioSource")?.GetComponent<SoundSource>();
        cubeRemoveSound = Scene.Find("CubeRemoveAudioSource")?.GetComponent<SoundSource>();
        failedSound = Scene.Find("FailedAudioSource")?.GetComponent<SoundSource>();
        mainObject = Scene.Find("MainObject");
    }

    protected override void OnUpdate()
    {
        if (gameState == GameStates.Play)
        {
            viewScore();
            if (mainObject?.Transform.LiveChildCount == 0)
            {
                gameState = GameStates.LevelFinished;
            }
        }

        if (gameState == GameStates.LevelFinished)
        {
            FinishLevel();
        }

        if (gameState == GameStates.Failed)
        {
            RetryLevel();
        }
    }

    /// <summary>Shows <see cref="score"/> in the score label, with leading zeros to ten digits.</summary>
    public void viewScore()
    {
        if (scoreGUI is not null)
        {
            scoreGUI.Text = scoreText.Of(score);
        }
    }

    /// <summary>
    /// Empties the block and builds the board of a level, each cube with a random picture, around the middle of
    /// the level's cubes so that the block stays where it stands on screen whichever way it is turned.
    /// </summary>
    public void createLevel(int level)
    {
        var block = mainObject!.Transform;
        for (var i = 0; i < block.ChildCount; i++)
        {
            block.GetChild(i).GameObject.Destroy();
        }

        block.EulerAngles = Vector3.Zero;
        block.Position = Vector3.Zero;
        var cap = PicturesInPlay(curLevel) + 1;
        var centre = LevelTable.CentreOf(levels, level);
        for (var y = 0; y < LevelTable.GridSize; y++)
        {
            for (var z = 0; z < LevelTable.GridSize; z++)
            {
                for (var x = 0; x < LevelTable.GridSize; x++)
                {
                    if (LevelTable.IsOccupied(levels, level, x, y, z))
                    {
                        var picture = Random.Range(1, cap);
                        var template = Scene.Find(PictureTemplates.Path(picture))!;
                        var cube = Scene.Instantiate(template, LevelTable.GridPosition(x, y, z) - centre, Quaternion.Identity);
                        cube.Transform.SetParent(block, keepWorldPose: true);
                        numOfCubesOnTable++;
                    }
                }
            }
        }

        block.Position = BlockStartPosition;
        block.EulerAngles = BlockStartAngles;
        MainObjectArrow.horRot = 3;
        MainObjectArrow.vertRot = 0;
        AssistAllowance.StartLevel();
    }

    /// <summary>
    /// Reads the saved game into the shared state. A stored language or level out of range would
    /// break the scene, so it is replaced by the first one and the log says so; stored scores count
    /// as the nearest ones play can reach; an unknown difficulty keeps the last game's pace, or
    /// Normal's on a fresh start.
    /// </summary>
    public static void loadGame(IKeyValueStore store, ILog log)
    {
        language = StoredLanguage.Read(store, log, "the game");
        curLevel = store.GetInt(StoreKeys.SelectedLevel);
        if (curLevel is < 0 or > LastPlayedLevel)
        {
            log.Warn($"Stored \"{StoreKeys.SelectedLevel}\" is {curLevel}, not a level index 0 to {LastPlayedLevel}; the first level is played.");
            curLevel = 0;
        }

        difficulty = store.GetString(StoreKeys.Difficulty);
        relaxed = StoredRelaxedMode.Read(store);
        relaxedAttempt = relaxed;
        if (TryScoreKeys(out var keys))
        {
            score += StoredScores.Sum(store, keys, log, "the game");
            score -= StoredScores.Best(store, keys, curLevel);
            startScore = score;
            highScore = StoredScores.High(store, keys, log, "the game");
            diffDeltaTime = keys.IntervalBase;
        }
        else if (diffDeltaTime == 0)
        {
            // With no pace at all the cubes would drop every frame and the level would be lost at once.
            log.Warn($"Stored \"{StoreKeys.Difficulty}\" is \"{difficulty}\", none of Easy, Normal or Hard; the level plays at Normal's pace and saves no scores.");
            diffDeltaTime = DifficultyKeys.Normal.IntervalBase;
        }

        music = store.GetInt(StoreKeys.Music) == 1;
        sounds = store.GetInt(StoreKeys.Sounds) == 1;
    }

    /// <summary>
    /// Relaxed play switched on or off during a level. Drops follow the new setting at once; an attempt that turns
    /// relaxed counts from then on with the relaxed scores, its points so far kept, and stays relaxed when timed
    /// play comes back, so that no timed best is made without the timer.
    /// </summary>
    public static void SetRelaxed(bool on, IKeyValueStore store, ILog log)
    {
        relaxed = on;
        if (on && !relaxedAttempt)
        {
            relaxedAttempt = true;
            CountFromStoredBests(store, log);
        }
    }

    /// <summary>
    /// Stores the finished level's best score, the high score and the unlocking of the next level, which a
    /// finished level at or above the unlocked one gives (a hand-edited unlocked level may lie below the level played).
    /// Relaxed attempts store their scores under the relaxed keys; both unlock.
    /// </summary>
    public void saveGameFinishedLevel()
    {
        var known = TryScoreKeys(out var keys);
        if (known)
        {
            var points = score - startScore;
            if (StoredScores.Best(Store, keys, curLevel) < points)
            {
                Store.SetInt(keys.BestScoreKey(curLevel), points);
            }
        }

        if (known && highScore < score)
        {
            Store.SetInt(keys.HighScoreKey, score);
        }

        if (curLevel < LastPlayedLevel)
        {
            Store.SetInt(StoreKeys.SelectedLevel, curLevel + 1);
            if (curLevel >= StoredUnlockedLevel.Read(Store))
            {
                Store.SetInt(StoreKeys.UnlockedLevel, curLevel + 1);
            }
        }
    }

    private void FinishLevel()
    {
        OAM.ViewInterstitial();
        var beforeLeftovers = score;
        Slot.ClearSlots();
        ClearSelection();
        viewScore();
        var known = TryScoreKeys(out var keys);
        var previousBest = known ? StoredScores.Best(Store, keys, curLevel) : 0;
        saveGameFinishedLevel();
        var total = score - startScore;
        FinishedTally = new LevelTally(
            beforeLeftovers - startScore,
            (beforeLeftovers - score) / Slot.Penalty,
            total,
            known ? StoredScores.Best(Store, keys, curLevel) : 0,
            known && previousBest < total);
        if (curLevel >= LastPlayedLevel)
        {
            inGameMenuState = MenuStates.LastLevelDone;
        }
        else
        {
            curLevel++;
            createLevel(curLevel);
            inGameMenuState = MenuStates.Success;
        }

        gameState = GameStates.Paused;
    }

    // The retried level starts again from the running score it began with, so its points count in full; the new
    // attempt is relaxed or timed as play is now.
    private void RetryLevel()
    {
        OAM.ViewInterstitial();
        Slot.ClearLostSlots();
        ClearSelection();
        viewScore();
        score = startScore;
        if (relaxedAttempt != relaxed)
        {
            relaxedAttempt = relaxed;
            CountFromStoredBests(Store, Log);
        }

        createLevel(curLevel);
        inGameMenuState = MenuStates.Failed;
        gameState = GameStates.Paused;
    }

    /// <summary>The score keys of the difficulty for the attempt in progress, timed or relaxed; false for an unknown difficulty.</summary>
    private static bool TryScoreKeys(out DifficultyKeys keys)
    {
        var known = DifficultyKeys.TryGet(difficulty, out var timed);
        keys = known ? timed.For(relaxedAttempt) : timed;
        return known;
    }

    /// <summary>The running score counted again from the bests of the attempt's keys, the level's points so far kept, and the matching high score.</summary>
    private static void CountFromStoredBests(IKeyValueStore store, ILog log)
    {
        if (!TryScoreKeys(out var keys))
        {
            return;
        }

        var points = score - startScore;
        startScore = StoredScores.Sum(store, keys, log, "the game") - StoredScores.Best(store, keys, curLevel);
        score = startScore + points;
        highScore = StoredScores.High(store, keys, log, "the game");
    }

    /// <summary>Nothing selected, and no hold on cubes that are gone.</summary>
    public static void ClearSelection()
    {
        selectedTile1 = null;
        selectedTile2 = null;
        nextSelectedTile = 0;
    }

    private void WriteCaptions()
    {
        foreach (var caption in GameCaptionText.All)
        {
            var label = Caption(caption);
            if (label is null)
            {
                continue;
            }

            LocalizedCaption.Write(label, GameCaptionText.Current(caption), language, japaneseFont, japaneseFontMaterial);

            if (CaptionScales.TryGet(language, caption, out var scale))
            {
                label.Transform.LocalScale = scale;
            }
        }
    }

    internal static void ResetStatics()
    {
        language = 0;
        localizedText = [];
        levels = [];
        curLevel = 0;
        numLevels = 1;
        difficulty = "";
        diffDeltaTime = 0;
        music = false;
        sounds = false;
        relaxed = false;
        relaxedAttempt = false;
        gameState = "";
        inGameMenuState = "";
        score = 0;
        startScore = 0;
        highScore = 0;
        numOfCubesOnTable = 0;
        selectedTile1 = null;
        selectedTile2 = null;
        nextSelectedTile = 0;
        cubeSelectSound = null;
        cubeRemoveSound = null;
        failedSound = null;
        FinishedTally = null;
        AssistAllowance.ResetStatics();
    }
}
