namespace Vesperine.AppCore;

/// <summary>A reply of the game server that tells its time.</summary>
public class RespWithTime
{
    /// <summary>Unix milliseconds; 0 when the reply has none.</summary>
    public long time;
}

public abstract class BaseGetApplyResp : RespWithTime
{
    public SignedDataDto<PlayerDto>? data;
    public SignedDataDto<ResponsePayloadDto>? payload;
    public string? socialUserId;
    public InitUpdatePopupDto? updatePopup;
    public InitAfterUpdateDto? afterUpdate;
    public SignedDataDto<DeveloperToolsDto>? developerTools;
}

public sealed class GetResp : BaseGetApplyResp
{
    public string? userId;
}

public sealed class ApplyResp : BaseGetApplyResp;

public sealed class UpdateResp : RespWithTime
{
    public SignedDataDto<ResponsePayloadDto>? payload;
}

public sealed class CheckProgressResp
{
    public bool clientProgressIsOutOfDate;
}

public sealed class ResponsePayloadDto
{
    public List<ServerCommandDto>? commands;
}

/// <summary>The server's grant of the admin tools to one player, until a time.</summary>
public sealed class DeveloperToolsDto
{
    public bool eligible;
    public string? playerId;
    public string? expires;
}

public class UpdateTextImageDto
{
    /// <summary>The text by language code.</summary>
    public Dictionary<string, string>? localizedText;
    public string? imageUrl;
}

public sealed class InitUpdatePopupDto : UpdateTextImageDto
{
    /// <summary>This version of the client may not be used any more.</summary>
    public bool blockApp;
}

public sealed class InitAfterUpdateDto : UpdateTextImageDto
{
    public List<RewardDto>? rewards;
}

public sealed class InstantGamesAuthResp
{
    public string? serverSigned;
}

public sealed class InstantGamesPaymentResp
{
    public List<string>? results;
}

public sealed class MvXsollaInitPaymentResp
{
    public string? token;
    public bool isSandbox;
}
