using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;

namespace Tricube.Game.Scenes;

/// <summary>The pieces every screen is made of, in one look: outlined captions, dark cards and pressable pills.</summary>
public static class Widgets
{
    /// <summary>The scale a caption gets unless its screen gives it another.</summary>
    public static readonly Vector3 CaptionScale = new(-0.2f, 0.3f, 0);

    public static readonly Color32 Gold = new(255, 228, 150);
    public static readonly Color32 CardFill = new(20, 24, 52, 232);
    public static readonly Color32 ButtonFill = new(74, 86, 150, 235);
    public static readonly Color32 ButtonBorder = new(255, 228, 150, 220);

    /// <summary>The unlit steps of a volume bar.</summary>
    public static readonly Color32 StepUnlit = new(74, 86, 150, 150);

    /// <summary>Width of a volume bar of <see cref="VolumeSteps"/> steps between its two round buttons.</summary>
    public const float VolumeBarWidth = 2.2f;
    public const int VolumeSteps = StoredVolume.Full / StoredVolume.Step;
    private const float VolumeBarGap = 0.15f;
    private const float StepGap = 0.06f;
    private const float ToggleToVolumeGap = 0.4f;

    /// <summary>A white outlined caption, centred, a little in front of its parent.</summary>
    public static TextLabel AddCaption(IScene scene, string name, Transform parent, Vector3 localPosition, float characterSize)
    {
        var caption = scene.CreateObject(name, parent);
        caption.Transform.LocalPosition = localPosition + new Vector3(0, 0, 0.1f);
        caption.Transform.LocalScale = CaptionScale;
        var label = caption.AddComponent<TextLabel>();
        label.CharacterSize = characterSize;
        label.Anchor = TextAnchor.MiddleCenter;
        label.Alignment = TextAlignment.Center;
        label.Color = Color32.White;
        label.Outlined = true;
        return label;
    }

    public static TextLabel AddCaption(IScene scene, string name, Transform parent, Vector3 localPosition, Vector3 scale, float characterSize)
    {
        var label = AddCaption(scene, name, parent, localPosition, characterSize);
        label.Transform.LocalScale = scale;
        return label;
    }

    /// <summary>An options panel's anti-aliasing toggle: a pill with its caption, which the toggle writes.</summary>
    public static void AddAntiAliasingToggle(IScene scene, Transform panel, Vector3 localPosition, Vector2 size, Vector3 captionScale, float characterSize)
    {
        var button = AddPill(scene, nameof(AntiAliasingToggle), panel, localPosition, size);
        button.AddComponent<AntiAliasingToggle>().aaGUI = AddCaption(scene, "AntiAliasingGUI", button.Transform, Vector3.Zero, captionScale, characterSize);
    }

    /// <summary>An options panel's relaxed play toggle: a pill with its caption, which the toggle writes.</summary>
    public static void AddRelaxedModeToggle<T>(IScene scene, Transform panel, Vector3 localPosition, Vector2 size, Vector3 captionScale, float characterSize)
        where T : RelaxedModeToggle, new()
    {
        var button = AddPill(scene, typeof(T).Name, panel, localPosition, size);
        button.AddComponent<T>().relaxedGUI = AddCaption(scene, "RelaxedModeGUI", button.Transform, Vector3.Zero, captionScale, characterSize);
    }

    /// <summary>How wide a volume row with round buttons of this diameter is, end to end.</summary>
    public static float VolumeRowWidth(float diameter) => VolumeBarWidth + (2 * (VolumeBarGap + diameter));

    /// <summary>The x of a sound toggle of a width and of its volume row beside it, the two centred together, the toggle on the player's left.</summary>
    public static (float Toggle, float Row) SoundRowPlaces(float toggleWidth, float diameter)
    {
        var row = VolumeRowWidth(diameter);
        var half = (toggleWidth + ToggleToVolumeGap + row) / 2;
        return (half - (toggleWidth / 2), (row / 2) - half);
    }

    /// <summary>
    /// A volume row beside its toggle, centred on <paramref name="centre"/>: a round − button, a bar of ten steps
    /// rising toward the louder end and a round + button, softer on the player's left.
    /// </summary>
    public static VolumeRow AddVolumeRow(IScene scene, Transform panel, string key, Vector3 centre, float diameter)
    {
        var rowObject = scene.CreateObject(key + "Row", panel);
        rowObject.Transform.LocalPosition = centre;
        var row = rowObject.AddComponent<VolumeRow>();
        row.key = key;
        row.lit = Gold;
        row.unlit = StepUnlit;

        // Captions are mirrored on x, so the row's +x is the player's left.
        var pitch = (VolumeBarWidth + StepGap) / VolumeSteps;
        var lowest = diameter * 0.3f;
        var highest = diameter * 0.7f;
        row.steps = new Panel?[VolumeSteps];
        for (var i = 0; i < VolumeSteps; i++)
        {
            var height = lowest + ((highest - lowest) * i / (VolumeSteps - 1));
            var step = scene.CreateObject(key + "Step" + i, rowObject.Transform);
            step.Transform.LocalPosition = new Vector3((VolumeBarWidth / 2) - ((i + 0.5f) * pitch) + (StepGap / 2), (height - highest) / 2, 0.05f);
            var bar = step.AddComponent<Panel>();
            bar.Size = new Vector2(pitch - StepGap, height);
            bar.Roundness = 0.3f;
            bar.BorderWidth = 0;
            row.steps[i] = bar;
        }

        var reach = (VolumeBarWidth / 2) + VolumeBarGap + (diameter / 2);
        row.softer = AddVolumeButton(scene, rowObject.Transform, key + "Softer", new Vector3(reach, 0, 0), diameter, row, -1);
        row.louder = AddVolumeButton(scene, rowObject.Transform, key + "Louder", new Vector3(-reach, 0, 0), diameter, row, 1);
        return row;
    }

    /// <summary>A round pill of one diameter, pressable like every pill.</summary>
    public static GameObject AddRoundButton(IScene scene, string name, Transform? parent, Vector3 localPosition, float diameter) =>
        AddPill(scene, name, parent, localPosition, new Vector2(diameter, diameter));

    /// <summary>A rounded dark card with a light border, at a world position.</summary>
    public static GameObject AddCard(IScene scene, string name, Vector3 position, Vector2 size, float roundness = 0.12f, Color32? fill = null)
    {
        var card = scene.CreateObject(name);
        card.Transform.Position = position;
        var panel = card.AddComponent<Panel>();
        panel.Size = size;
        panel.Fill = fill ?? CardFill;
        panel.Roundness = roundness;
        panel.BorderWidth = 0.08f;
        return card;
    }

    private static VolumeButton AddVolumeButton(IScene scene, Transform row, string name, Vector3 localPosition, float diameter, VolumeRow owner, int by)
    {
        var button = AddRoundButton(scene, name, row, localPosition, diameter);
        var volume = button.AddComponent<VolumeButton>();
        volume.row = owner;
        volume.by = by;
        var (length, thickness) = (diameter * 0.46f, diameter * 0.11f);
        var across = AddMark(scene, button, name + "Across", new Vector2(length, thickness));
        volume.marks = by > 0 ? [across, AddMark(scene, button, name + "Up", new Vector2(thickness, length))] : [across];
        return volume;
    }

    private static Panel AddMark(IScene scene, GameObject button, string name, Vector2 size)
    {
        var mark = scene.CreateObject(name, button.Transform);
        mark.Transform.LocalPosition = new Vector3(0, 0, 0.05f);
        var bar = mark.AddComponent<Panel>();
        bar.Size = size;
        bar.Fill = Color32.White;
        bar.Roundness = 0.5f;
        bar.BorderWidth = 0;
        return bar;
    }

    /// <summary>A pressable pill: a lighter rounded quad with a gold border, a collider of its size, and hover and pressed looks.</summary>
    public static GameObject AddPill(IScene scene, string name, Transform? parent, Vector3 localPosition, Vector2 size)
    {
        var button = scene.CreateObject(name, parent);
        button.Transform.LocalPosition = localPosition + new Vector3(0, 0, 0.05f);
        button.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, 0.2f);
        var pill = button.AddComponent<Panel>();
        pill.Size = size;
        pill.Roundness = 0.5f;
        pill.Fill = ButtonFill;
        pill.Border = ButtonBorder;
        pill.BorderWidth = 0.05f;
        button.AddComponent<ButtonHover>();
        return button;
    }
}
