namespace Vesperine.Analytics;

/// <summary>
/// One difference found by the player. Times are in milliseconds, and null when their starting point is unknown.
/// </summary>
public sealed class PicDiffStatEvent(
    string sessionId,
    string picId,
    int revision,
    int regionId,
    bool isHintUsed,
    int diffCount,
    int roundCount,
    int picInRoundCount,
    int round,
    string sessionType,
    int level,
    int loop,
    int pic,
    int size,
    long? timeSinceStart,
    long? timeSinceLastDiff,
    long? timeSinceLastClick,
    long? timeSinceHint,
    int misses,
    int order)
    : PicStatEvent("diff-found", new()
    {
        ["sessionId"] = sessionId,
        ["picId"] = picId,
        ["revision"] = revision,
        ["regionId"] = regionId,
        ["isHintUsed"] = isHintUsed,
        ["diffCount"] = diffCount,
        ["roundCount"] = roundCount,
        ["picInRoundCount"] = picInRoundCount,
        ["round"] = round,
        ["sessionType"] = sessionType,
        ["level"] = level,
        ["loop"] = loop,
        ["pic"] = pic,
        ["size"] = size,
        ["timeSinceStart"] = timeSinceStart,
        ["timeSinceLastDiff"] = timeSinceLastDiff,
        ["timeSinceLastClick"] = timeSinceLastClick,
        ["timeSinceHint"] = timeSinceHint,
        ["misses"] = misses,
        ["order"] = order,
    });
