namespace Vesperine.AppCore;

/// <summary>The link to a Facebook account, and whether its one-time reward was paid.</summary>
public sealed class PlayerFacebook(FacebookDto? dto)
{
    public bool loginRewarded = dto?.loginRewarded ?? false;
    public readonly PlayerFacebookUser user = new(dto?.user);

    public string? GetUserId() => user.id;

    public bool IsEmpty() => !loginRewarded && user.IsEmpty();

    public FacebookDto? ToDto() =>
        IsEmpty() ? null : new() { loginRewarded = CommonUtils.TrueOrNull(loginRewarded), user = user.ToDto() };
}

public sealed class FacebookDto
{
    public bool? loginRewarded;
    public FacebookUserDto? user;
}
