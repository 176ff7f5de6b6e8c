/*
 * Bodies of the requests that SyncService posts. Those derived from BaseAuthReq get their auth
 * from SyncService.WithAuth just before sending, so a caller leaves it unset; InstantGamesAuthReq
 * stands outside that base and goes without it. Player records, progress checks and the Xsolla
 * content travel in a SignedDataDto, whose constructor signs the text.
 */
namespace Vesperine.AppCore;

/// <summary>A request to the game server; <see cref="SyncService.WithAuth"/> says who sends it.</summary>
public class BaseAuthReq
{
    public AuthDto? auth;
}

public abstract class BaseGetApplyReq : BaseAuthReq
{
    /// <summary>
    /// Filled in at construction, so get and apply requests both carry the client version without
    /// the caller's help.
    /// </summary>
    public string clientVersion = Constants.clientVersion.ToString();
}

public sealed class GetReq : BaseGetApplyReq;

public sealed class ApplyReq : BaseGetApplyReq
{
    public required SignedDataDto<PlayerDto> data;
    public string? deviceId;
}

public sealed class UpdateReq : BaseAuthReq
{
    public required SignedDataDto<PlayerDto> data;
}

public sealed class CheckProgressReq : BaseAuthReq
{
    public required SignedDataDto<CheckProgressData> data;
}

public sealed class CheckProgressData
{
    public string? facebookUserId;
    public ProgressDto? progress;
}

public sealed class InstantGamesAuthReq
{
    public string? signedPlayerInfo;
}

public sealed class InstantGamesPaymentReq : BaseAuthReq
{
    public List<InstantGamesPaymentReqItem> requests = [];
}

public sealed class InstantGamesPaymentReqItem
{
    public string? signedRequest;
}

public sealed class MvXsollaInitPaymentReq : BaseAuthReq
{
    public required SignedDataDto<XsollaInitPaymentRequestContent> content;
}

public sealed class XsollaInitPaymentRequestContent
{
    public string? productId;
    public string? locale;
    public string? cause;
    public DateTime time;
}
