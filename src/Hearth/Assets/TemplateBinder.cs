using System.Reflection;
using Coingrove.Engine;

namespace Hearth.Assets;

/// <summary>
/// Binds a component's or page's reference fields named <c>go_…</c> to the template's
/// descendants of the same name: a <see cref="Node"/> field gets the node, a component field gets
/// that node's component of the field's type. A missing one is an error naming template and field.
/// </summary>
public static class TemplateBinder
{
    public static void Bind(object target, Node root, string templatePath)
    {
        for (var type = target.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.Name.StartsWith("go_", StringComparison.Ordinal)) continue;
                var node = root.Name == field.Name ? root : root.FindDeep(field.Name)
                    ?? throw new InvalidOperationException($"Template '{templatePath}' has no node '{field.Name}' for {type.Name}.{field.Name}.");
                object? value = field.FieldType == typeof(Node) ? node : FindComponent(node, field.FieldType);
                if (value == null)
                    throw new InvalidOperationException($"Template '{templatePath}': node '{field.Name}' has no {field.FieldType.Name} for {type.Name}.{field.Name}.");
                field.SetValue(target, value);
            }
        }
    }

    private static Component? FindComponent(Node node, Type type)
    {
        foreach (var c in node.Components)
            if (type.IsInstanceOfType(c)) return c;
        return null;
    }
}
