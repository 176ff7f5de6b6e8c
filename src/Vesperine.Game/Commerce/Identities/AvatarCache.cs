// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Commerce;

public sealed class AvatarCache
{
    public AvatarCache(int downloadCacheSize) { }
    public void LoadAvatarTo(Image? image, AvatarPic? avatarPic, Node? hideWhileLoad = null, Node? showWhileLoad = null) { }
}
