namespace Vesperine.Events;

/// <summary>The sunflower event's icon.</summary>
[UsePrefab("Components/MainScreenButtons/SunflowerIconBtn")]
public sealed class SunflowerIconBtn : SunflowerIconBtnBase;
