namespace Vesperine.Play;

/// <summary>One difference of a picture: <c>rect</c> cuts out the changed content, <c>shape</c> takes the taps.</summary>
public sealed record PictureRegion(int regionId, CNRect rect, CNRect shape);
