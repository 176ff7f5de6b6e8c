namespace Vesperine.Backend.Levels;

/// <summary>
/// A place in the picture stream. The stream is so long that no player leaves loop 0; any other place still has a picture, and
/// the place after it has the next one.
/// </summary>
internal readonly record struct StreamPlace(int Loop, int Pic)
{
    private const long LoopLength = int.MaxValue + 1L;
    private const long PictureCount = 2_000_000_000;

    public int PictureId => (int)(((Loop * LoopLength + Pic) % PictureCount + PictureCount) % PictureCount) + 1;

    public StreamPlace Next() => Pic == int.MaxValue ? new(unchecked(Loop + 1), 0) : new(Loop, Pic + 1);
}
