using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// Quick builders for UI trees, for scenes and templates. Positions and sizes are reference
/// pixels (y up) from the anchor, by default the centre of the parent. Each returns the main
/// component; its entity is <c>.entity</c>.
/// </summary>
public static class UI
{
    public static readonly Color ButtonColor = Color.FromHex(0xF2A541);
    public static readonly Color LabelColor = Color.FromHex(0x3B2A1A);

    /// <summary>A screen overlay canvas.</summary>
    public static Canvas CreateCanvas(Engine engine, string name, int sortingOrder = 0, Vector2? referenceResolution = null, float matchWidthOrHeight = 0.5f)
    {
        var e = engine.CreateEntity(name);
        e.AddComponent<RectTransform>();
        var canvas = e.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        canvas.referenceResolution = referenceResolution ?? new Vector2(1280, 720);
        canvas.matchWidthOrHeight = matchWidthOrHeight;
        return canvas;
    }

    /// <summary>
    /// A canvas placed in the world at <paramref name="parent"/> (a bar over a pig);
    /// <paramref name="unitsPerPixel"/> world units per canvas unit. It does not take the pointer,
    /// so presses on the pig under it reach the game.
    /// </summary>
    public static Canvas CreateWorldCanvas(Engine engine, string name, Entity? parent, Vector2 size, Vector3 localPosition, float unitsPerPixel = 0.01f, int sortingOrder = 0)
    {
        var e = engine.CreateEntity(name, parent?.transform);
        var rt = e.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        e.transform.localPosition = localPosition;
        e.transform.localScale = new Vector3(unitsPerPixel, unitsPerPixel, 1);
        var canvas = e.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = sortingOrder;
        canvas.blocksRaycasts = false;
        return canvas;
    }

    /// <summary>A plain UI entity (a container or a panel without a picture).</summary>
    public static RectTransform CreateRect(Engine engine, string name, Entity parent, Vector2 anchoredPosition, Vector2 size, Vector2? anchor = null)
    {
        var e = engine.CreateEntity(name, parent.transform);
        var rt = e.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rt.pivot = anchor ?? new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = anchoredPosition;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A picture, or a plain colour box when <paramref name="sprite"/> is null.</summary>
    public static Image CreateImage(Engine engine, string name, Entity parent, Vector2 anchoredPosition, Vector2 size,
        Color? color = null, Sprite? sprite = null, Vector2? anchor = null)
    {
        var rt = CreateRect(engine, name, parent, anchoredPosition, size, anchor);
        var img = rt.entity.AddComponent<Image>();
        img.color = color ?? Color.white;
        img.sprite = sprite;
        return img;
    }

    /// <summary>An image that shows part of itself (health bar, power bar, turn clock).</summary>
    public static Image CreateFilledImage(Engine engine, string name, Entity parent, Vector2 anchoredPosition, Vector2 size,
        Color color, Image.FillMethod method = Image.FillMethod.Horizontal, int origin = 0, Sprite? sprite = null, Vector2? anchor = null)
    {
        var img = CreateImage(engine, name, parent, anchoredPosition, size, color, sprite, anchor);
        img.type = Image.Type.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.raycastTarget = false;
        return img;
    }

    public static Text CreateText(Engine engine, string name, Entity parent, string text, Vector2 anchoredPosition, Vector2 size,
        int fontSize = 28, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, Vector2? anchor = null)
    {
        var rt = CreateRect(engine, name, parent, anchoredPosition, size, anchor);
        var t = rt.entity.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        t.color = color ?? LabelColor;
        return t;
    }

    /// <summary>A rounded button with a centred label (child "Text"); the label shrinks to fit.</summary>
    public static Button CreateButton(Engine engine, string name, Entity parent, string label, Vector2 anchoredPosition, Vector2 size,
        Action? onClick = null, Color? color = null, Sprite? sprite = null, Vector2? anchor = null, int fontSize = 28)
    {
        var img = CreateImage(engine, name, parent, anchoredPosition, size, color ?? (sprite is null ? ButtonColor : Color.white), sprite, anchor);
        if (sprite is null) img.cornerRadius = MathF.Min(size.X, size.Y) * 0.22f;
        else img.preserveAspect = true;
        var button = img.entity.AddComponent<Button>();
        button.targetGraphic = img;
        if (label.Length > 0)
        {
            var t = CreateText(engine, "Text", img.entity, label, Vector2.Zero, Vector2.Zero, fontSize, TextAnchor.MiddleCenter);
            t.rectTransform.Stretch(8, 4, 8, 4);
            t.resizeTextForBestFit = true;
        }
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A one-line text entry with a child "Text" and a child "Placeholder".</summary>
    public static InputField CreateInputField(Engine engine, string name, Entity parent, Vector2 anchoredPosition, Vector2 size,
        string placeholder = "", int characterLimit = 0, InputField.CharacterValidation validation = InputField.CharacterValidation.None,
        int fontSize = 28, Vector2? anchor = null)
    {
        var bg = CreateImage(engine, name, parent, anchoredPosition, size, Color.FromHex(0xFFF8EC), null, anchor);
        bg.cornerRadius = MathF.Min(size.X, size.Y) * 0.18f;
        var ph = CreateText(engine, "Placeholder", bg.entity, placeholder, Vector2.Zero, Vector2.Zero, fontSize, TextAnchor.MiddleLeft,
            LabelColor.WithAlpha(0.45f));
        ph.rectTransform.Stretch(12, 4, 12, 4);
        ph.horizontalOverflow = HorizontalWrapMode.Overflow;
        var txt = CreateText(engine, "Text", bg.entity, "", Vector2.Zero, Vector2.Zero, fontSize, TextAnchor.MiddleLeft);
        txt.rectTransform.Stretch(12, 4, 12, 4);
        txt.horizontalOverflow = HorizontalWrapMode.Overflow;
        var field = bg.entity.AddComponent<InputField>();
        field.targetGraphic = bg;
        field.textComponent = txt;
        field.placeholder = ph;
        field.characterLimit = characterLimit;
        field.characterValidation = validation;
        return field;
    }
}
