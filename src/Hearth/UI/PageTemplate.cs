using Coingrove.Engine;
using Coingrove.Engine.UI.Building;

namespace Hearth.UI;

/// <summary>
/// A packaged page: its name, the builder of its node tree (given the kit's widget builder; the
/// root is named after the page) and, for opens that bring no behaviour, the behaviour to bind.
/// </summary>
public sealed record PageTemplate(string PageName, Func<UiBuilder, Node> Build, Func<PageBehaviour>? DefaultBehaviour = null)
{
    /// <summary>A page template whose default behaviour is a fresh <typeparamref name="T"/>, named after it.</summary>
    public static PageTemplate Of<T>(Func<UiBuilder, Node> build) where T : PageBehaviour, new() => new(typeof(T).Name, build, () => new T());
}
