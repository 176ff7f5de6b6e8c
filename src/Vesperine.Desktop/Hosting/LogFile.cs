using System.Diagnostics.CodeAnalysis;
using System.Text;
using Vesperine.Engine;

namespace Vesperine.Desktop;

/// <summary>How much of the disk a <see cref="LogFile"/> may take.</summary>
/// <param name="FileBytes">
/// The most that the file holds. A line that would pass it sets the file aside as its older part, beside it with
/// <see cref="LogFile.OlderPart"/> added to its name, in place of the one before, and begins the file anew: the two take at
/// most twice this.
/// </param>
/// <param name="LineLength">
/// The most characters of one line; a longer one keeps its start and says, once, how long the text that it cut short was.
/// </param>
/// <param name="HeadBytes">How much of the first lines that the writer wrote begins each new part again.</param>
public sealed record LogBounds(int FileBytes, int LineLength, int HeadBytes = 0)
{
    /// <summary>
    /// The most bytes that one line takes: a character takes at most three in UTF-8, and a line cut short says how long it was.
    /// </summary>
    public int LineBytes => (LineLength + 64) * 3;
}

/// <summary>
/// A file of log lines that stays within its <see cref="LogBounds"/>, however long it is written to and whatever it is given.
/// Once open, it never throws: a line that can't be written ends the log, not the program. Its owner keeps it to one thread
/// at a time.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string OlderPart = ".old";

    private readonly string path;
    private readonly LogBounds bounds;
    private readonly Func<bool, string> partNote;
    private readonly List<byte[]> head = [];
    private int headBytes;
    private bool headComplete;
    private FileStream? stream;
    private long length;

    /// <param name="append">Adds to the file as it is, instead of beginning it anew.</param>
    /// <param name="partNote">
    /// The line that comes after the head in a new part, where the lines in between went missing: given whether they were set
    /// aside in the older part, or lost with it.
    /// </param>
    /// <exception cref="IOException">The file can't be opened, nor can an <see cref="UnauthorizedAccessException"/>.</exception>
    public LogFile(string path, LogBounds bounds, bool append, Func<bool, string>? partNote = null)
    {
        if (bounds.HeadBytes + (2 * bounds.LineBytes) > bounds.FileBytes)
        {
            throw new ArgumentException("A part of a log must hold its head, a note and a line of the longest.", nameof(bounds));
        }

        this.path = path;
        this.bounds = bounds;
        this.partNote = partNote ?? (_ => "");
        stream = Open(append);

        // A file that passed its bounds before they were kept to: its newest lines are kept, as a part set aside.
        if (stream.Length > bounds.FileBytes)
        {
            stream.Dispose();
            stream = null;
            _ = SetAside();
            stream = Open(append: false);
        }

        length = stream.Length;
        KeepToItsNewest(path + OlderPart);
    }

    /// <summary>Adds a line, cut short if it is longer than the bounds take.</summary>
    public void Append(string line) => Append("", line);

    /// <summary>
    /// Adds a line that begins with <paramref name="start"/>, such as its time, and goes on with <paramref name="text"/>, which
    /// alone is cut short where the line would be longer than the bounds take, and says then how long it was.
    /// </summary>
    public void Append(string start, string text)
    {
        if (stream is null)
        {
            return;
        }

        // The text is cut before it is joined to its start, so that one of megabytes is never copied whole.
        var line = start.Length <= bounds.LineLength
            ? start + EngineLog.Shortened(text, bounds.LineLength - start.Length)
            : EngineLog.Shortened(start + text, bounds.LineLength);
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            if (length > 0 && length + bytes.Length > bounds.FileBytes)
            {
                BeginNewPart();
            }

            Write(bytes);
            if (!headComplete && headBytes + bytes.Length <= bounds.HeadBytes)
            {
                head.Add(bytes);
                headBytes += bytes.Length;
            }
            else
            {
                headComplete = true;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk or a folder taken away ends the log; the lines that could not be written are lost either way.
            Dispose();
        }
    }

    public void Dispose()
    {
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // What was still to be written is lost.
        }

        stream = null;
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "A log grows line by line; it is never read back.")]
    private FileStream Open(bool append) =>
        new(path, append ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete, bufferSize: 0);

    /// <summary>Sets the file aside, and begins it again with the first lines that this writer wrote and the note.</summary>
    private void BeginNewPart()
    {
        stream!.Dispose();
        stream = null;
        headComplete = true;
        var setAside = SetAside();
        stream = Open(append: false);
        length = 0;
        foreach (var line in head)
        {
            Write(line);
        }

        if (partNote(setAside) is { Length: > 0 } note)
        {
            Write(Encoding.UTF8.GetBytes(EngineLog.Shortened(note, bounds.LineLength) + "\n"));
        }
    }

    private void Write(byte[] bytes)
    {
        stream!.Write(bytes);
        length += bytes.Length;
    }

    /// <summary>Moves the file over its older part. Where that fails, the file begun anew replaces it all the same.</summary>
    /// <returns>Whether the file is now the older part; else its lines are lost.</returns>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A log's part is set aside whole, and never read back.")]
    private bool SetAside()
    {
        try
        {
            File.Move(path, path + OlderPart, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A part that can't be set aside is lost: the file is begun anew over it.
            return false;
        }

        KeepToItsNewest(path + OlderPart);
        return true;
    }

    /// <summary>Cuts a file that passed the bounds before they were kept to down to its newest whole lines.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Only a log of an earlier version is cut, in place: it is never read back.")]
    private void KeepToItsNewest(string file)
    {
        try
        {
            if (new FileInfo(file) is not { Exists: true } info || info.Length <= bounds.FileBytes)
            {
                return;
            }

            using var part = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.Read | FileShare.Delete);
            var newest = new byte[bounds.FileBytes];
            part.Seek(-newest.Length, SeekOrigin.End);
            part.ReadExactly(newest);
            var start = Array.IndexOf(newest, (byte)'\n') + 1;
            part.SetLength(0);
            part.Write(newest, start, newest.Length - start);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What can't be cut stays as the earlier version left it.
        }
    }
}
