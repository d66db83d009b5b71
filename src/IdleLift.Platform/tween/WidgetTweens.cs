namespace IdleLift.Platform;

/// <summary>Tweens of widgets (colour, alpha, fill, typed text) and control of the tweens on a component.</summary>
public static class WidgetTweens
{
    public static Tween DoColor(this IColorTarget target, Color end, float duration) =>
        new ValueTween<Color, ColorMath>(target.gameObject.engine.Tweens, () => target.color, c => target.color = c, end, duration, target);

    /// <summary>Fades the alpha alone; the colour itself may change meanwhile.</summary>
    public static Tween DoFade(this IColorTarget target, float alpha, float duration) =>
        new ValueTween<float, FloatMath>(target.gameObject.engine.Tweens, () => target.color.a,
            a => target.color = target.color with { a = a }, alpha, duration, target);

    public static Tween DoFillAmount(this IFillTarget target, float end, float duration) =>
        new ValueTween<float, FloatMath>(target.gameObject.engine.Tweens, () => target.fillAmount,
            f => target.fillAmount = f, end, duration, target);

    /// <summary>Types <paramref name="text"/> out from the left over <paramref name="duration"/> seconds.</summary>
    public static Tween DoText(this ITextTarget target, string text, float duration) =>
        new TextTween(target.gameObject.engine.Tweens, target, text, duration);

    /// <summary>Kills the tweens of this component (a widget's colour, fill, text …); returns how many.</summary>
    public static int DoKill(this Component c, bool complete = false) => c.engine.Tweens.Kill(c, complete);
    public static int DoComplete(this Component c) => c.engine.Tweens.Complete(c);
    public static int DoPause(this Component c) => c.engine.Tweens.Pause(c);
    public static int DoPlay(this Component c) => c.engine.Tweens.Play(c);
    public static int DoRewind(this Component c) => c.engine.Tweens.Rewind(c);
}
