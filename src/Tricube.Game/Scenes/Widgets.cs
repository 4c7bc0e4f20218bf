using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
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
