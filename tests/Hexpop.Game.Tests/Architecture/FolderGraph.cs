/*
 * Builds a graph of which namespaces below a root use which others, from an assembly's compiled
 * code. The constructor walks the top-level types, gathers every type they name through
 * TypesUsedBy, and records an edge where the used type lies in another folder below the root. Uses
 * reads those edges back with the type pairs behind them, and Cycles searches them for groups that
 * reach each other. TypesUsedBy also stands alone, for callers that need the type references
 * themselves. Those references belong to the caller's module, which must stay open while they are
 * resolved.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Hexpop.Game.Tests.Architecture;

/// <summary>
/// Which folders of an assembly use which, read from its compiled code: every type a type's signatures, attributes
/// and method bodies name counts, and a nested or compiler-made type counts as the type it sits in.
/// </summary>
public sealed class FolderGraph
{
    /// <summary>
    /// Keyed by the using folder, then by the used one; the values are the type pairs as text,
    /// sorted and without repeats.
    /// </summary>
    readonly Dictionary<string, Dictionary<string, SortedSet<string>>> uses = new(StringComparer.Ordinal);

    /// <summary>The folders (namespaces below <paramref name="root"/>, "" for the root itself) of the assembly's types.</summary>
    public SortedSet<string> Folders { get; } = new(StringComparer.Ordinal);

    public FolderGraph(string assemblyPath, string root)
    {
        // Closed when the constructor ends. That is fine for the graph because it stores only
        // strings and no Cecil objects.
        using var module = ModuleDefinition.ReadModule(assemblyPath);
        foreach (var type in module.Types)
        {
            if (FolderOf(type, root) is not { } folder)
            {
                continue;
            }
            Folders.Add(folder);
            foreach (var used in TypesUsedBy(type))
            {
                // Drops types from outside the root, such as the base library's, and uses inside
                // one folder, so no folder has an edge to itself.
                if (FolderOf(used, root) is { } usedFolder && usedFolder != folder)
                {
                    Edge(folder, usedFolder).Add($"{type.Name} → {Outermost(used).Name}");
                }
            }
        }
    }

    /// <summary>The folders <paramref name="folder"/> uses, each with the type pairs that make the use.</summary>
    public IReadOnlyDictionary<string, SortedSet<string>> Uses(string folder) =>
        uses.TryGetValue(folder, out var edges) ? edges : new Dictionary<string, SortedSet<string>>();

    /// <summary>The groups of folders that use each other round in a circle, each group sorted.</summary>
    public List<List<string>> Cycles()
    {
        // Tarjan's strongly connected components.
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        // The lowest visit number known to be reachable from a folder through folders still on the
        // stack.
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var groups = new List<List<string>>();
        void Visit(string folder)
        {
            // The count is read before the new entry goes in, so the first folder gets 0, the next
            // 1 and so on.
            index[folder] = low[folder] = index.Count;
            stack.Push(folder);
            onStack.Add(folder);
            foreach (var next in Uses(folder).Keys)
            {
                if (!index.TryGetValue(next, out var nextIndex))
                {
                    Visit(next);
                    low[folder] = Math.Min(low[folder], low[next]);
                }
                else if (onStack.Contains(next))
                {
                    // Only a folder still on the stack can share a group with this one. One
                    // already popped belongs to a finished group and must not lower the number.
                    low[folder] = Math.Min(low[folder], nextIndex);
                }
            }
            // Nothing below this folder on the stack can be reached, so it and all above it form
            // one group. With A → B → A, A gets 0 and B gets 1; B's low drops to 0, so B closes
            // nothing, and back at A both are popped.
            if (low[folder] == index[folder])
            {
                var group = new List<string>();
                string member;
                do
                {
                    member = stack.Pop();
                    onStack.Remove(member);
                    group.Add(member);
                }
                while (member != folder);
                // A lone folder is no circle, as edges from a folder to itself are never stored.
                if (group.Count > 1)
                {
                    group.Sort(StringComparer.Ordinal);
                    groups.Add(group);
                }
            }
        }
        // Some folders may not be reachable from the first one, so the search starts again from
        // each that is still unvisited.
        foreach (var folder in Folders)
        {
            if (!index.ContainsKey(folder))
            {
                Visit(folder);
            }
        }
        return groups;
    }

    /// <summary>
    /// Creates the missing levels on the way and returns the stored set itself, so what the caller
    /// adds lands in the graph.
    /// </summary>
    SortedSet<string> Edge(string from, string to)
    {
        if (!uses.TryGetValue(from, out var edges))
        {
            uses[from] = edges = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        }
        if (!edges.TryGetValue(to, out var pairs))
        {
            edges[to] = pairs = new SortedSet<string>(StringComparer.Ordinal);
        }
        return pairs;
    }

    /// <summary>
    /// Metadata gives a nested type an empty namespace, so its folder and readable name have to
    /// come from the outermost type.
    /// </summary>
    static TypeReference Outermost(TypeReference type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }
        return type;
    }

    /// <summary>
    /// Returns null for a type outside the root. With root Hexpop.Game, Hexpop.Game.Level.Rules
    /// gives Level.Rules and Hexpop.Game gives the empty string; the added dot keeps a name like
    /// Hexpop.Gamepad out.
    /// </summary>
    static string? FolderOf(TypeReference type, string root)
    {
        var ns = Outermost(type).Namespace;
        if (ns == root)
        {
            return "";
        }
        return ns.StartsWith(root + ".", StringComparison.Ordinal) ? ns[(root.Length + 1)..] : null;
    }

    /// <summary>Every type named by the type, its nested types and their members.</summary>
    public static IEnumerable<TypeReference> TypesUsedBy(TypeDefinition type)
    {
        // May hold the same type many times; callers remove repeats through a sorted set or
        // Distinct.
        var found = new List<TypeReference>();
        Collect(type, found);
        return found;
    }

    static void Collect(TypeDefinition type, List<TypeReference> found)
    {
        // An interface has no base type, and Add ignores the null.
        Add(type.BaseType, found);
        foreach (var contract in type.Interfaces)
        {
            Add(contract.InterfaceType, found);
        }
        Attributes(type, found);
        foreach (var field in type.Fields)
        {
            Add(field.FieldType, found);
            Attributes(field, found);
        }
        foreach (var property in type.Properties)
        {
            Add(property.PropertyType, found);
            Attributes(property, found);
        }
        foreach (var e in type.Events)
        {
            Add(e.EventType, found);
        }
        foreach (var method in type.Methods)
        {
            Add(method.ReturnType, found);
            Attributes(method, found);
            foreach (var parameter in method.Parameters)
            {
                Add(parameter.ParameterType, found);
            }
            // Abstract and interface methods have no body to read, but their signatures have been
            // counted above.
            if (!method.HasBody)
            {
                continue;
            }
            foreach (var variable in method.Body.Variables)
            {
                Add(variable.VariableType, found);
            }
            foreach (var instruction in method.Body.Instructions)
            {
                Operand(instruction, found);
            }
        }
        foreach (var nested in type.NestedTypes)
        {
            // Lambdas, iterators and async methods are compiled into nested types, so without this
            // step much of the code they hold would be missed.
            Collect(nested, found);
        }
    }

    static void Operand(Instruction instruction, List<TypeReference> found)
    {
        // Operands of other kinds, such as strings, numbers and jump targets, match no case and
        // name no type.
        switch (instruction.Operand)
        {
            case TypeReference type:
                Add(type, found);
                break;
            case MethodReference method:
                Add(method.DeclaringType, found);
                Add(method.ReturnType, found);
                foreach (var parameter in method.Parameters)
                {
                    Add(parameter.ParameterType, found);
                }
                // Type arguments of a call appear only here: in AddBehaviour<MusicController>()
                // the method's own signature does not name MusicController.
                if (method is GenericInstanceMethod generic)
                {
                    foreach (var argument in generic.GenericArguments)
                    {
                        Add(argument, found);
                    }
                }
                break;
            case FieldReference field:
                Add(field.DeclaringType, found);
                Add(field.FieldType, found);
                break;
        }
    }

    static void Attributes(ICustomAttributeProvider provider, List<TypeReference> found)
    {
        foreach (var attribute in provider.CustomAttributes)
        {
            Add(attribute.AttributeType, found);
        }
    }

    /// <summary>
    /// Strips arrays, references and generic instances down to plain types, one layer per call.
    /// List&lt;Foo[]&gt; adds List, then goes into Foo[] and adds Foo. A type parameter such as T
    /// names no real type and is skipped.
    /// </summary>
    static void Add(TypeReference? type, List<TypeReference> found)
    {
        switch (type)
        {
            case null or GenericParameter:
                return;
            case TypeSpecification specification:
                Add(specification.ElementType, found);
                if (specification is GenericInstanceType generic)
                {
                    foreach (var argument in generic.GenericArguments)
                    {
                        Add(argument, found);
                    }
                }
                return;
            default:
                found.Add(type);
                return;
        }
    }
}
