namespace Hexpop.Rename;

/// <summary>What a map line names: a type, or a member of one kind, or a parameter of a method.</summary>
public enum SymbolKind { Type, Field, Property, Method, Event, Parameter, Local }

/// <summary>
/// One line of the map: kind, the old name qualified by its containers, the new simple name. A parameter is named
/// as Container.Method.parameter, a local as Container.Method.local. <see cref="Force"/> (a kind written with a trailing '!') renames an enum member
/// even where the enum's names are turned into text.
/// </summary>
public sealed record RenameEntry(int Line, SymbolKind Kind, string OldName, string NewName, bool Force)
{
    public string[] Parts => OldName.Split('.');

    public string OldSimpleName => Parts[^1];

    public override string ToString() => $"line {Line}: {Kind.ToString().ToLowerInvariant()} {OldName} -> {NewName}";
}

/// <summary>Reads the map: tab-separated kind, old qualified name, new name; '#' starts a comment.</summary>
public static class RenameMap
{
    public static IReadOnlyList<RenameEntry> Parse(string text)
    {
        var entries = new List<RenameEntry>();
        var errors = new List<string>();
        var seen = new Dictionary<(SymbolKind, string), int>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
            {
                line = line[..hash];
            }
            line = line.Trim();
            if (line.Length == 0)
            {
                continue;
            }
            var number = i + 1;
            var cells = line.Split('\t', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (cells.Length != 3)
            {
                errors.Add($"line {number}: expected kind, old name and new name separated by tabs, found {cells.Length} cells.");
                continue;
            }
            var force = cells[0].EndsWith('!');
            var kindText = force ? cells[0][..^1] : cells[0];
            if (!Enum.TryParse<SymbolKind>(kindText, ignoreCase: true, out var kind) || !Enum.IsDefined(kind) || kindText.Any(char.IsDigit))
            {
                errors.Add($"line {number}: unknown kind \"{cells[0]}\" (type, field, property, method, event, parameter, local).");
                continue;
            }
            var entry = new RenameEntry(number, kind, cells[1], cells[2], force);
            var minimumParts = kind is SymbolKind.Parameter or SymbolKind.Local ? 3 : 2;
            if (entry.Parts.Length < minimumParts || entry.Parts.Any(p => !IsIdentifier(p)))
            {
                errors.Add($"line {number}: \"{cells[1]}\" is not a qualified name of a {kindText}.");
                continue;
            }
            if (!IsIdentifier(entry.NewName))
            {
                errors.Add($"line {number}: \"{entry.NewName}\" is not an identifier.");
                continue;
            }
            if (seen.TryGetValue((kind, entry.OldName), out var earlier))
            {
                errors.Add($"line {number}: {entry.OldName} is already renamed on line {earlier}.");
                continue;
            }
            seen[(kind, entry.OldName)] = number;
            entries.Add(entry);
        }
        if (errors.Count > 0)
        {
            throw new FormatException(string.Join(Environment.NewLine, errors));
        }
        return entries;
    }

    static bool IsIdentifier(string s) =>
        s.Length > 0 && (char.IsLetter(s[0]) || s[0] == '_') && s.All(c => char.IsLetterOrDigit(c) || c == '_');
}
