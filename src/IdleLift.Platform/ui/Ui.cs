using System.Numerics;

namespace IdleLift.Platform;

/// <summary>Small factories for scene code: each makes a named, placed object with its components wired.</summary>
public static class Ui
{
    /// <summary>A root canvas covering the screen.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var obj = new GameObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty rectangle to group and place children.</summary>
    public static Transform Group(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size) =>
        new GameObject(name, parent).transform.Place(anchor, offset, size);

    /// <summary>A plain rectangle (a card when rounded, a pill when the radius is half its height).</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color,
        float cornerRadius = 0, Color shadow = default)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.transform.Place(anchor, offset, size);
        image.color = color;
        image.cornerRadius = cornerRadius;
        image.shadowColor = shadow;
        return image;
    }

    /// <summary>A sprite, kept in proportion.</summary>
    public static Image Picture(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.transform.Place(anchor, offset, size);
        image.sprite = sprite;
        image.preserveAspect = true;
        return image;
    }

    public static Label Text(Transform parent, string name, string text, float fontSize, Color color,
        Vector2 anchor, Vector2 offset, Vector2 size, TextAlign align = TextAlign.Center)
    {
        var label = new GameObject(name, parent).AddComponent<Label>();
        label.transform.Place(anchor, offset, size);
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = align;
        label.shrinkToFit = true;
        return label;
    }

    /// <summary>A rounded button with a centred caption in a child "Text".</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size,
        Color color, Action? onClick = null, float fontSize = 56, float cornerRadius = 28)
    {
        var back = Panel(parent, name, anchor, offset, size, color, cornerRadius);
        var button = back.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        if (caption.Length > 0)
        {
            var label = Text(back.transform, "Text", caption, fontSize, Color.White, Anchor.Center, Vector2.Zero, size * 0.9f);
            label.raycastTarget = false;
        }
        if (onClick != null) button.AddListener(onClick);
        return button;
    }

    /// <summary>A horizontal slider: a track, a fill and a round handle.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size,
        Color track, Color fillColor, Color handleColor)
    {
        var back = Panel(parent, name, anchor, offset, size, track, size.Y / 2);
        var fill = Panel(back.transform, "Fill", Anchor.Center, Vector2.Zero, size, fillColor, size.Y / 2);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        float knob = size.Y * 1.6f;
        var handle = Panel(back.transform, "Handle", Anchor.Left, Vector2.Zero, new Vector2(knob, knob), handleColor, knob / 2);
        handle.transform.pivot = Anchor.Center;
        var slider = back.gameObject.AddComponent<Slider>();
        slider.fill = fill;
        slider.handle = handle.transform;
        slider.SetValueWithoutNotify(slider.value);
        return slider;
    }

    /// <summary>A horizontal scroll view whose child "Content" (returned through the scroll rect) holds the pages.</summary>
    public static ScrollRect Scroll(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 viewport,
        float contentWidth, int pages = 0)
    {
        // A clear image catches drags between the items.
        var back = Panel(parent, name, anchor, offset, viewport, Color.Clear);
        var content = new GameObject("Content", back.transform).transform
            .Place(Anchor.Left, Vector2.Zero, new Vector2(contentWidth, viewport.Y));
        var scroll = back.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.pageCount = pages;
        return scroll;
    }
}
