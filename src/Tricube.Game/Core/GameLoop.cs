using Tricube.Engine.Audio;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;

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

    public TextLabel? scoreGUI;
    public TextLabel? menuGUI;
    public TextLabel? resumeGameGUI;
    public TextLabel? optionsGUI;
    public TextLabel? optionsMusicGUI;
    public TextLabel? optionsSoundsGUI;
    public TextLabel? optionsBackGUI;
    public TextLabel? quitGameGUI;
    public TextLabel? quitRUSureGUI;
    public TextLabel? quitQuitGUI;
    public TextLabel? quitCancelGUI;
    public TextLabel? successGUI;
    public TextLabel? successNextLevelGUI;
    public TextLabel? successQuitGUI;
    public TextLabel? lastLevelGUI;
    public TextLabel? lastLevelQuitGUI;
    public TextLabel? failedGUI;
    public TextLabel? failedRetryGUI;
    public TextLabel? failedQuitGUI;
    public string japaneseFont = "japanese";
    public string japaneseFontMaterial = "japanese";
    public GameObject? mainObject;

    public static void ResetStatics()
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
    }
}
