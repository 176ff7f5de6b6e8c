namespace Vesperine.Framework;

/// <summary>Marks a notice to whatever is visible that something has changed.</summary>
public interface UIEvent;
