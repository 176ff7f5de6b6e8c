using System.Globalization;

namespace Vesperine.Framework;

/// <summary>The small animations that draw the eye to a changing value.</summary>
public static class DOAnimUtils
{
    private const float PulseReturnTime = 0.3f;

    /// <summary>Makes the change, swells the target and lets it settle back.</summary>
    public static Sequence AnimatePulse(IHasNode target, Action? onChange, float scaleFactor, float duration)
    {
        var scale = target.Node.Scale;
        return TweenKeeper.Sequence(target)
            .InsertCallback(0, () => onChange?.Invoke())
            .Insert(0, target.ScaleTo(scale * scaleFactor, duration / 2))
            .Insert(PulseReturnTime, target.ScaleTo(scale, duration / 2));
    }

    public static Sequence AnimatePulse(Label text, string toValue, Action? onChange, float scaleFactor, float duration)
    {
        return AnimatePulse(text, Change, scaleFactor, duration);

        void Change()
        {
            text.Text = toValue;
            onChange?.Invoke();
        }
    }

    /// <summary>Counts from one number to another at an even pace.</summary>
    public static Tween AnimateTextDigits(Label text, int initialValue, int toValue, float duration) => Tween
        .FromTo(text, initialValue, toValue, duration, value => text.Text = ((int)value).ToString(CultureInfo.InvariantCulture))
        .SetEase(Ease.Linear);
}
