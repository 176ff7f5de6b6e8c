namespace Vesperine.Backend.Collectors;

/// <summary>The endpoint at which an analytics event arrived.</summary>
public enum EventSource
{
    Statistics,
    StagingStatistics,
    PictureStatistics,
    OfferService,
}
