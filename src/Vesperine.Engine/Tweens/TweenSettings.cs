namespace Vesperine.Engine;

/// <summary>Chained settings of tweens and sequences. Callbacks add up; they don't replace each other.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        public T SetEase(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        public T SetDelay(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <summary>-1 loops for ever. With <paramref name="yoyo"/>, every second loop runs backwards.</summary>
        public T SetLoops(int loops, bool yoyo = false)
        {
            (tween.Loops, tween.Yoyo) = (loops == 0 ? 1 : loops, yoyo);
            return tween;
        }

        public T OnStart(Action callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnUpdate(Action callback)
        {
            tween.Updated += callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }
}
