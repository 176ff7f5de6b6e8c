/*
 * Walks two documents side by side and appends an operation for each difference, with paths built
 * up from the root, which is the empty string. The operations apply in sequence, so their order
 * matters wherever array positions shift.
 */
using Newtonsoft.Json.Linq;

namespace Vesperine.AppCore;

/// <summary>Computes the JSON Patch (RFC 6902) that turns one document into another. Arrays are compared by position.</summary>
public sealed class JsonDiff
{
    private readonly JArray operations = [];

    private JsonDiff()
    {
    }

    public static JArray Between(JToken before, JToken after)
    {
        var diff = new JsonDiff();
        diff.Compare("", before, after);
        return diff.operations;
    }

    /// <summary>
    /// The tilde is escaped first, so "a/b~c" becomes "a~1b~0c"; the other way round, the tilde of
    /// "~1" would be escaped again.
    /// </summary>
    private static string MemberPath(string path, string name) => $"{path}/{name.Replace("~", "~0").Replace("/", "~1")}";

    private void Compare(string path, JToken before, JToken after)
    {
        if (before is JObject oldObject && after is JObject newObject)
        {
            CompareObjects(path, oldObject, newObject);
        }
        else if (before is JArray oldArray && after is JArray newArray)
        {
            CompareArrays(path, oldArray, newArray);
        }
        else if (!JToken.DeepEquals(before, after))
        {
            Emit("replace", path, after);
        }
    }

    private void CompareObjects(string path, JObject before, JObject after)
    {
        foreach (var member in before.Properties().Where(member => !after.ContainsKey(member.Name)))
        {
            Emit("remove", MemberPath(path, member.Name));
        }

        foreach (var member in after.Properties())
        {
            if (before.TryGetValue(member.Name, out var old))
            {
                Compare(MemberPath(path, member.Name), old, member.Value);
            }
            else
            {
                Emit("add", MemberPath(path, member.Name), member.Value);
            }
        }
    }

    private void CompareArrays(string path, JArray before, JArray after)
    {
        // Leaving the common tail out makes an insertion or a removal one operation, instead of one for each later element.
        var (oldEnd, newEnd) = (before.Count, after.Count);
        // From [1,2,3] to [1,3] the shared 3 is set aside, the 1s pair up, and a single removal at
        // index 1 remains.
        while (oldEnd > 0 && newEnd > 0 && JToken.DeepEquals(before[oldEnd - 1], after[newEnd - 1]))
        {
            oldEnd--;
            newEnd--;
        }

        var paired = Math.Min(oldEnd, newEnd);
        for (var i = 0; i < paired; i++)
        {
            if (!JToken.DeepEquals(before[i], after[i]))
            {
                Compare($"{path}/{i}", before[i], after[i]);
            }
        }

        // Runs from the highest index down, so that a removal does not shift the elements still to
        // be removed.
        for (var i = oldEnd - 1; i >= paired; i--)
        {
            Emit("remove", $"{path}/{i}");
        }

        // Runs upward, so each insertion lands right after the previous one and before the common
        // tail.
        for (var i = paired; i < newEnd; i++)
        {
            Emit("add", $"{path}/{i}", after[i]);
        }
    }

    private void Emit(string op, string path, JToken? value = null)
    {
        var operation = new JObject { ["op"] = op, ["path"] = path };
        // Only a removal has no value; a JSON null arrives as a token and is written.
        if (value is not null)
        {
            operation["value"] = value.DeepClone();
        }

        operations.Add(operation);
    }
}
