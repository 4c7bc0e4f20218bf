namespace Tricube.Game.Text;

/// <summary>
/// Relaxed play's captions by language index: the options toggle, naming the setting in force as the other toggles
/// do, and the mark of the level select screen when it shows the relaxed bests.
/// </summary>
public static class RelaxedTexts
{
    private static readonly string[] On =
        ["RELAXED ON", "リラックス\u3000オン", "RELAJADO: SÍ", "ENTSPANNT AN", "NYUGODT MÓD BE", "MODE ZEN ACTIVÉ", "RELAX ACCESO"];

    private static readonly string[] Off =
        ["RELAXED OFF", "リラックス\u3000オフ", "RELAJADO: NO", "ENTSPANNT AUS", "NYUGODT MÓD KI", "MODE ZEN DÉSACTIVÉ", "RELAX SPENTO"];

    private static readonly string[] Mark =
        ["RELAXED MODE", "リラックスモード", "MODO RELAJADO", "ENTSPANNTER MODUS", "NYUGODT MÓD", "MODE ZEN", "MODALITÀ RELAX"];

    /// <summary>Every caption, for the font loader.</summary>
    public static IEnumerable<string> All => On.Concat(Off).Concat(Mark);

    public static string Toggle(bool relaxed, int language) => relaxed ? On[language] : Off[language];

    public static string LevelSelectMark(int language) => Mark[language];
}
