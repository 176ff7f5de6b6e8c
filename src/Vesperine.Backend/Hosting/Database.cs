using Microsoft.Data.Sqlite;

namespace Vesperine.Backend.Hosting;

/// <summary>
/// The backend's SQLite file, used by one request at a time. Statements are interpolated strings whose holes become parameters,
/// so a value can never change what a statement does.
/// </summary>
public sealed class Database : IDisposable
{
    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private SqliteTransaction? transaction;

    /// <exception cref="IOException">The file can't be opened or made, for a reason that its message gives with its path.</exception>
    public Database(string path)
    {
        // Without pooling, disposing really closes the file, so that its folder can be moved or deleted.
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            // One player's records: half a megabyte of pages in memory is plenty, and the system caches the file besides.
            Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA cache_size = -512");
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            throw new IOException(WhyNotOpened(path, error), error);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Commits everything that <paramref name="work"/> does, or nothing if it throws. A nested call joins the outer one.
    /// </summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (gate)
        {
            if (transaction is not null)
            {
                return work();
            }

            using var started = transaction = connection.BeginTransaction();
            try
            {
                var result = work();
                started.Commit();
                return result;
            }
            finally
            {
                transaction = null;
            }
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString sql)
    {
        lock (gate)
        {
            using var command = Prepare(sql);
            return command.ExecuteNonQuery();
        }
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> readRow)
    {
        lock (gate)
        {
            using var command = Prepare(sql);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
            {
                rows.Add(readRow(reader));
            }

            return rows;
        }
    }

    /// <summary>The first column of the first row, or null when there is no row.</summary>
    public string? Text(FormattableString sql) => Query(sql, row => row.IsDBNull(0) ? null : row.GetString(0)).FirstOrDefault();

    /// <summary>The first column of the first row, or 0 when there is no row.</summary>
    public long Number(FormattableString sql) => Query(sql, row => row.IsDBNull(0) ? 0 : row.GetInt64(0)).FirstOrDefault();

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
        }
    }

    /// <summary>
    /// SQLite's own message names no file, and blames the file where it is the folder that can't be written: beside the file,
    /// SQLite makes its journal and its shared memory, and the file itself the first time.
    /// </summary>
    private static string WhyNotOpened(string path, SqliteException error)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (Directory.Exists(path))
        {
            return $"Cannot open {path}: a folder is in its place.";
        }

        return CanMakeFilesIn(folder)
            ? $"Cannot open {path}: {error.Message}"
            : $"Cannot write in the folder {folder}, where the database {Path.GetFileName(path)} is kept.";
    }

    private static bool CanMakeFilesIn(string folder)
    {
        try
        {
            using var probe = new FileStream(
                Path.Combine(folder, Path.GetRandomFileName()), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1,
                FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = connection.CreateCommand();
        var names = new object[sql.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = command.Parameters.AddWithValue($"$p{i}", sql.GetArgument(i) ?? DBNull.Value).ParameterName;
        }

        command.CommandText = string.Format(null, sql.Format, names);
        return command;
    }
}
