/*
 * Builds tweens that write a node's placement or opacity, or a graphic's colour. The start value
 * is read by a callback when the tween starts, not when it is made, so a tween placed later in a
 * sequence continues from where the earlier ones left off. Making a tween also registers it with
 * the current stage, so no further call is needed to play it.
 */
namespace Vesperine.Engine;

/// <summary>Tweens of a node's properties, owned by that node.</summary>
public static class NodeTweens
{
    extension(IHasNode target)
    {
        public Tween MoveTo(Vector2 position, float duration) =>
            Tween.To(target, () => target.Node.Position, value => target.Node.Position = value, position, duration);

        public Tween MoveXTo(float x, float duration) => target.MoveAxisTo(0, x, duration);

        public Tween MoveYTo(float y, float duration) => target.MoveAxisTo(1, y, duration);

        public Tween ScaleTo(float scale, float duration) => target.ScaleTo(new Vector2(scale), duration);

        public Tween ScaleTo(Vector2 scale, float duration) =>
            Tween.To(target, () => target.Node.Scale, value => target.Node.Scale = value, scale, duration);

        public Tween RotateTo(float degrees, float duration) =>
            Tween.To(target, () => target.Node.Rotation, value => target.Node.Rotation = value, degrees, duration);

        public Tween FadeTo(float alpha, float duration) =>
            Tween.To(target, () => target.Node.Alpha, value => target.Node.Alpha = value, alpha, duration);

        /// <summary>Swings to and fro <paramref name="vibrato"/> times a second, and ends where it began.</summary>
        public Tween Shake(float duration, Vector2 strength, int vibrato = 10, bool fadeOut = true)
        {
            var home = Vector2.Zero;
            // Linear, because an eased t would make the swings uneven in time.
            return new ValueTween(target, duration, Apply, () => home = target.Node.Position).SetEase(Ease.Linear);

            void Apply(float t)
            {
                // Zero at the end, since the sine is not zero there when duration * vibrato is not
                // whole.
                var reach = t >= 1 ? 0 : fadeOut ? 1 - t : 1;
                target.Node.Position = home + strength * (reach * MathF.Sin(t * duration * vibrato * MathF.PI));
            }
        }

        // Reads the other axis afresh on each write, so an X and a Y tween can run together.
        private Tween MoveAxisTo(int axis, float to, float duration) => Tween.To(
            target,
            () => target.Node.Position[axis],
            value => target.Node.Position = target.Node.Position.WithElement(axis, value),
            to,
            duration);
    }

    public static Tween ColorTo(this Graphic graphic, Color color, float duration)
    {
        var from = color;
        return new ValueTween(graphic, duration, t => graphic.Color = Color.Lerp(from, color, t), () => from = graphic.Color);
    }
}
