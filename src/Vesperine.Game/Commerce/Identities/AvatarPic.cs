namespace Vesperine.Commerce;

/// <summary>Where an avatar picture comes from.</summary>
public interface AvatarPic;

/// <summary>An avatar that has to be downloaded.</summary>
public sealed record AvatarPicUrl(string url, bool logRequest = false) : AvatarPic;

/// <summary>An avatar in a local file.</summary>
public sealed record AvatarPicFile(string path) : AvatarPic;

/// <summary>An avatar among the game's own art.</summary>
public sealed record AvatarPicResource(Art art) : AvatarPic;
