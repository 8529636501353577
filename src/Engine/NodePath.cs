namespace Coingrove.Engine;

/// <summary>
/// Node lookup by path. "a/b" walks direct children by name; "//" makes the next name a search of
/// all descendants, so "UIGame//go_BtnUpgrade" is any descendant named go_BtnUpgrade under a node
/// UIGame. Searching from the scenes' roots, the first name may match at any depth, so a page can
/// be named without the layers above it. Inactive nodes are included: a path names structure, not
/// visibility.
/// </summary>
public static class NodePath
{
    /// <summary>Resolves a path below <paramref name="start"/> (the start node itself is not matched by the first name).</summary>
    public static Node? Find(Node start, string path)
    {
        var steps = Parse(path);
        return steps.Count == 0 ? start : Walk([start], steps, 0);
    }

    /// <summary>Resolves a path whose first name is one of <paramref name="roots"/> or any of their descendants.</summary>
    public static Node? FindFromRoots(IEnumerable<Node> roots, string path)
    {
        var steps = Parse(path);
        if (steps.Count == 0) return null;
        var first = steps[0].Name;
        foreach (var root in roots)
        {
            var candidates = new List<Node>();
            if (root.Name == first) candidates.Add(root);
            CollectNamed(root, first, candidates);
            foreach (var c in candidates)
            {
                var found = steps.Count == 1 ? c : Walk([c], steps, 1);
                if (found != null) return found;
            }
        }
        return null;
    }

    private static Node? Walk(List<Node> current, List<(string Name, bool Deep)> steps, int index)
    {
        if (index == steps.Count) return current.Count > 0 ? current[0] : null;
        var (name, deep) = steps[index];
        foreach (var node in current)
        {
            var next = new List<Node>();
            if (deep) CollectNamed(node, name, next);
            else
                foreach (var child in node.Children)
                    if (child.Name == name) next.Add(child);
            if (next.Count == 0) continue;
            var found = Walk(next, steps, index + 1);
            if (found != null) return found;
        }
        return null;
    }

    private static void CollectNamed(Node node, string name, List<Node> into)
    {
        foreach (var child in node.Children)
        {
            if (child.Name == name) into.Add(child);
            CollectNamed(child, name, into);
        }
    }

    private static List<(string Name, bool Deep)> Parse(string path)
    {
        var steps = new List<(string, bool)>();
        var deep = false;
        var i = 0;
        while (i < path.Length)
        {
            if (path[i] == '/')
            {
                if (i + 1 < path.Length && path[i + 1] == '/') { deep = true; i += 2; }
                else i++;
                continue;
            }
            var end = path.IndexOf('/', i);
            if (end < 0) end = path.Length;
            steps.Add((path[i..end], deep));
            deep = false;
            i = end;
        }
        return steps;
    }
}
