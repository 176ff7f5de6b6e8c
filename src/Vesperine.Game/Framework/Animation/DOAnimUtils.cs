namespace Vesperine.Framework;

/// <summary>A pulse and a counting number, for values that change before the player's eyes.</summary>
public static class DOAnimUtils
{
    private const float PulseReturnTime = 0.3f;

    public static Sequence AnimatePulse(IHasNode target, Action? onChange, float scaleFactor, float duration)
    {
        var scale = target.Node.Scale;
        return TweenKeeper.Sequence(target)
            .InsertCallback(0, () => onChange?.Invoke())
            .Insert(0, target.ScaleTo(scale * scaleFactor, duration / 2))
            .Insert(PulseReturnTime, target.ScaleTo(scale, duration / 2));
    }

    /// <summary>The pulse, with the label taking its new text as it begins.</summary>
    public static Sequence AnimatePulse(Label text, string toValue, Action? onChange, float scaleFactor, float duration)
    {
        Action setText = () => text.Text = toValue;
        return AnimatePulse(text, setText + onChange, scaleFactor, duration);
    }

    public static Tween AnimateTextDigits(Label text, int initialValue, int toValue, float duration) =>
        Tween.FromTo(text, initialValue, toValue, duration, value => text.Text = $"{(int)value}").SetEase(Ease.Linear);
}
