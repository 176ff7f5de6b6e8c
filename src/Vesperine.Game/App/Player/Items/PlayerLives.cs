using Vesperine.Commerce;

namespace Vesperine.AppCore;

/// <summary>Lives, kept as the instant at which they are full again, so that they refill without any write.</summary>
public sealed class PlayerLives(LivesDto? dto)
{
    public long livesRefillTimeEnd = dto?.livesRefillTimeEnd ?? 0;
    public int extraLives = dto?.extraLives ?? 0;
    public long unlimitedLivesTimeEnd = dto?.unlimitedLivesTimeEnd ?? 0;

    public LivesDto ToDto() => new()
    {
        livesRefillTimeEnd = livesRefillTimeEnd,
        extraLives = CommonUtils.IntOrNull(extraLives),
        unlimitedLivesTimeEnd = CommonUtils.LongOrNull(unlimitedLivesTimeEnd),
    };

    public TimeContext Context(long nowSeconds) => new(this, nowSeconds);

    public TimeContext ContextNow() => Context(ServerTime.GetTimeUnixSeconds());

    /// <summary>The lives at one fixed instant, so that all answers within an operation agree.</summary>
    public readonly record struct TimeContext(PlayerLives lives, long nowSeconds)
    {
        private const long RefillSeconds = Constants.secondsForRefillOneLife;

        private const long LongestRefill = Constants.maxLives * RefillSeconds;

        /// <summary>
        /// The refill's end as the rules allow it: never before now, and never further ahead than all lives take. Only a
        /// clock that was wrong when a life was spent leaves one further ahead.
        /// </summary>
        private long refillEnd => Math.Clamp(lives.livesRefillTimeEnd, nowSeconds, nowSeconds + LongestRefill);

        public bool IsUnlimitedLives() => nowSeconds < lives.unlimitedLivesTimeEnd || Platform.isIg;

        public int GetCurrentLives()
        {
            if (IsUnlimitedLives())
            {
                return int.MaxValue;
            }

            if (lives.extraLives > 0)
            {
                return int.CreateSaturating((long)Constants.maxLives + lives.extraLives);
            }

            var missing = (refillEnd - nowSeconds + RefillSeconds - 1) / RefillSeconds;
            return (int)Math.Max(0, Constants.maxLives - missing);
        }

        public bool IsZeroLives() => GetCurrentLives() <= 0;

        public bool IsMaxLivesOrUnlimited() => GetCurrentLives() >= Constants.maxLives;

        /// <summary>The wait for the next life, or -1 while the player has one.</summary>
        public long GetSecondsLeftToNextLife() => IsZeroLives() ? GetSecondsToRefillAllLives() % RefillSeconds : -1;

        public bool SkipSecondsLeftToNextLife(int seconds)
        {
            if (!IsZeroLives())
            {
                return false;
            }

            lives.livesRefillTimeEnd = refillEnd - seconds;
            return true;
        }

        public long GetSecondsToRefillAllLives() => lives.livesRefillTimeEnd - nowSeconds;

        /// <summary>Whether the refill lies further ahead than all lives take, which only a wrong clock leaves.</summary>
        public bool IsRefillTooLong() => lives.livesRefillTimeEnd > nowSeconds + LongestRefill;

        /// <summary>Stores a refill that is too long as ending when all lives would have refilled from now.</summary>
        public void ClampRefillTimer() => lives.livesRefillTimeEnd = Math.Min(lives.livesRefillTimeEnd, nowSeconds + LongestRefill);

        public long GetSecondsOfRemainUnlimited()
        {
            if (IsUnlimitedLives())
            {
                return lives.unlimitedLivesTimeEnd - nowSeconds;
            }

            EngineLog.Error("Invalid state for Lives:GetSecondsOfRemainUnlimited");
            return -1;
        }

        public void RemoveOneLife()
        {
            if (IsUnlimitedLives())
            {
                return;
            }

            Requirements.Require(!IsZeroLives(), "Cannot remove life when player has zero lives");
            if (lives.extraLives > 0)
            {
                lives.extraLives--;
            }
            else
            {
                lives.livesRefillTimeEnd = refillEnd + RefillSeconds;
            }

            MaybeCleanUnlimitedLivesTimeEnd();
            UIEventManager.OnEvent(new LivesCountChangedEvent(-1));
        }

        /// <summary>Completes the refill first; what is left over becomes extra lives unless capped.</summary>
        public void AddLives(int count, bool capToMax)
        {
            if (IsUnlimitedLives())
            {
                return;
            }

            var end = refillEnd - count * RefillSeconds;
            if (end < nowSeconds && !capToMax)
            {
                lives.extraLives = int.CreateSaturating(lives.extraLives + (nowSeconds - end) / RefillSeconds);
            }

            lives.livesRefillTimeEnd = Math.Clamp(end, nowSeconds, nowSeconds + LongestRefill);
            MaybeCleanUnlimitedLivesTimeEnd();
            UIEventManager.OnEvent(new LivesCountChangedEvent(count));
        }

        public void AddUnlimitedLives(int durationSeconds) =>
            lives.unlimitedLivesTimeEnd = (IsUnlimitedLives() ? lives.unlimitedLivesTimeEnd : nowSeconds) + durationSeconds;

        public void ClearUnlimitedLives() => lives.unlimitedLivesTimeEnd = 0;

        /// <summary>Forgets an expired unlimited period, so that it is not stored.</summary>
        public void MaybeCleanUnlimitedLivesTimeEnd()
        {
            if (!IsUnlimitedLives())
            {
                ClearUnlimitedLives();
            }
        }
    }
}

public sealed class LivesDto
{
    public long livesRefillTimeEnd;
    public int? extraLives;
    public long? unlimitedLivesTimeEnd;
}
