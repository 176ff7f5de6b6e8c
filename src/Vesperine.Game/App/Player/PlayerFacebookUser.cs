/*
 * Holds the id and first name of a linked account, where the id alone decides whether a link
 * exists.
 */
namespace Vesperine.AppCore;

/// <summary>The linked Facebook account; without an id there is none.</summary>
public sealed class PlayerFacebookUser(FacebookUserDto? dto)
{
    public string? id = dto?.id;
    public string? firstName = dto?.firstName;

    public bool IsEmpty() => string.IsNullOrEmpty(id);

    /// <summary>
    /// A first name without an id is not saved.
    /// </summary>
    public FacebookUserDto? ToDto() => IsEmpty() ? null : new() { id = id, firstName = firstName };

    public void DisconnectFacebook()
    {
        id = null;
        firstName = null;
    }
}

public sealed class FacebookUserDto
{
    public string? id;
    public string? firstName;
}
