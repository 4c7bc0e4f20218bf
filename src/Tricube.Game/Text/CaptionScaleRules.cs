using System.Numerics;

namespace Tricube.Game.Text;

/// <summary>
/// One screen's fixed caption scales by language: each rule gives a scale to some captions in one language.
/// A caption that no rule names for a language keeps the scale its scene gives it.
/// </summary>
public sealed class CaptionScaleRules<TCaption>
    where TCaption : struct, Enum
{
    private readonly Rule[] rules;

    public CaptionScaleRules(params Rule[] rules) => this.rules = rules;

    public bool TryGet(int language, TCaption caption, out Vector3 scale)
    {
        foreach (var rule in rules)
        {
            if (rule.Language == language && Array.IndexOf(rule.Captions, caption) >= 0)
            {
                scale = rule.Scale;
                return true;
            }
        }

        scale = default;
        return false;
    }

    public sealed record Rule(int Language, Vector3 Scale, TCaption[] Captions);
}
