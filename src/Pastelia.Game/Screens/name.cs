using System.Reflection;
using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>
/// The 50 slot names, stored under "name1" to "name50" and shown in three groups of fields:
/// inputname{n}, inputname0{n} and inputname00{n}. An edit through any group stores the field's
/// text as it is and then sets the name's three fields, each from a fresh read of the store.
/// </summary>
// Fields in creation order: group 1, then group 2, then group 3, each for n = 1 to 50.
[MemberFamily("public InputField? inputname{0.1}{1};", Groups, "1-50")]
// The edit operations: codyname0{n} reads group 1, codyname00{n} group 2, codyname000{n} group 3.
[OperationFamily("codyname0{0.1}{1}", "Edit({1}, inputname{0.1}{1}, \"inputname{0.1}{1}\")", Groups, "1-50")]
public sealed partial class name : Component
{
    /// <summary>The three field groups and the prefix each puts before n.</summary>
    private const string Groups = "group1|,group2|0,group3|00";

    private static readonly string[] Prefixes = ["", "0", "00"];

    public const int NameCount = 50;

    /// <summary>The field of name n (1 to 50) in group g (0 to 2).</summary>
    private static readonly FieldInfo[][] Fields = Prefixes
        .Select(p => Enumerable.Range(1, NameCount)
            .Select(n => typeof(name).GetField("inputname" + p + n) ?? throw new InvalidOperationException($"no field inputname{p}{n}"))
            .ToArray())
        .ToArray();

    /// <summary>The store key of name n.</summary>
    public static string Key(int n) => "name" + n;

    private void OnCreate()
    {
        for (int g = 0; g < Prefixes.Length; g++)
            for (int n = 1; n <= NameCount; n++)
            {
                string text = Store.GetString(Key(n));
                Field(g, n).Text = text;
            }
    }

    private void Edit(int n, InputField? source, string sourceName)
    {
        string text = (source ?? throw Unset(sourceName)).Text;
        Store.SetString(Key(n), text);
        for (int g = 0; g < Prefixes.Length; g++)
        {
            string stored = Store.GetString(Key(n));
            Field(g, n).Text = stored;
        }
    }

    private InputField Field(int group, int n)
    {
        var field = Fields[group][n - 1];
        return (InputField?)field.GetValue(this) ?? throw Unset(field.Name);
    }

    private static InvalidOperationException Unset(string field) => new($"name.{field} is not set");
}
