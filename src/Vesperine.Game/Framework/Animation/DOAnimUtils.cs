// Provisional.
namespace Vesperine.Framework;

public static class DOAnimUtils
{
    public static Sequence AnimatePulse(Label label, string newValue, Action? onChange, float scale, float duration) =>
        Tween.Sequence(label).AppendCallback(() => label.Text = newValue).AppendInterval(duration);

    public static Tween AnimateTextDigits(Label text, int initialValue, int toValue, float duration) =>
        Tween.FromTo(text, initialValue, toValue, duration, value => text.Text = $"{(int)value}").SetEase(Ease.Linear);
}
