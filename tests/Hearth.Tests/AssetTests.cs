/*
 * Checks asset loading: templates that build node trees, the binder that fills a page's fields
 * from such a tree, and text files reached through a folder source. A template is registered under
 * a path as a function, and Instantiate runs it anew on each call. Text assets are shared instead:
 * each Load gives a handle, and the asset stays loaded until its last handle is released.
 */
using Coingrove.Engine;
using Hearth.Assets;

namespace Hearth.Tests;

public sealed class AssetTests
{
    private sealed class Marker : Component;

    private sealed class Page
    {
#pragma warning disable CS0649, IDE0044 // bound by the template binder
        private Node? go_Title;
        /// <summary>
        /// The field's type decides what is bound: a Node field gets the node of that name, a
        /// component field gets the component on it.
        /// </summary>
        private Marker? go_Button;
#pragma warning restore CS0649, IDE0044
        public Node? Title => go_Title;
        public Marker? Button => go_Button;
    }

    [Fact]
    public void Templates_build_fresh_trees_and_bind_go_fields_by_name()
    {
        var fs = new AssetFileSystem();
        fs.Templates.Register("Assets/Asset/Prefabs/UI/Page.prefab", () =>
        {
            var root = new Node("Page");
            _ = new Node("go_Title", root);
            // Placed one level down, so binding has to search the whole tree and not just the
            // root's children.
            new Node("go_Button", new Node("Inner", root)).AddComponent<Marker>();
            return root;
        });
        var a = fs.Instantiate("Assets/Asset/Prefabs/UI/Page.prefab");
        var b = fs.Instantiate("Assets/Asset/Prefabs/UI/Page.prefab");
        Assert.NotSame(a, b);

        var page = new Page();
        TemplateBinder.Bind(page, a, "Assets/Asset/Prefabs/UI/Page.prefab");
        Assert.Equal("go_Title", page.Title?.Name);
        Assert.NotNull(page.Button);

        // With the node gone the field cannot be bound, and the error must name both the template
        // and the field.
        a.FindDeep("go_Button")!.Destroy();
        var error = Assert.Throws<InvalidOperationException>(() => TemplateBinder.Bind(new Page(), a, "Page.prefab"));
        Assert.Contains("Page.prefab", error.Message);
        Assert.Contains("go_Button", error.Message);
    }

    [Fact]
    public void Text_assets_are_shared_by_handles_unknown_paths_fail_and_escapes_are_refused()
    {
        var dir = Directory.CreateTempSubdirectory();
        File.WriteAllText(Path.Combine(dir.FullName, "Tree.json"), "[]");
        // The file really exists outside the folder, so the last assertion fails if the path is
        // followed instead of refused.
        File.WriteAllText(Path.Combine(dir.FullName, "..", "secret.json"), "x");
        var fs = new AssetFileSystem();
        fs.AddSource(new FolderAssetSource("Assets/Asset/Configs/", dir.FullName, ".json"));

        var h1 = fs.Load<TextAsset>("Assets/Asset/Configs/Tree.asset");
        var h2 = fs.Load<TextAsset>("Assets/Asset/Configs/Tree.asset");
        Assert.Same(h1.Asset, h2.Asset);
        Assert.Equal("[]", h1.Asset.Text);
        h1.Release();
        // Releasing a handle twice counts once; otherwise this call would use up h2's share and
        // unload the asset early.
        h1.Release();
        Assert.Equal(1, fs.LoadedCount);
        h2.Release();
        Assert.Equal(0, fs.LoadedCount);

        var missing = Assert.Throws<AssetNotFoundException>(() => fs.Load<TextAsset>("Assets/Asset/Configs/Nope.asset"));
        Assert.Contains("Assets/Asset/Configs/Nope.asset", missing.Message);
        Assert.Throws<AssetNotFoundException>(() => fs.Load<TextAsset>("Assets/Asset/Configs/../secret.asset"));
    }
}
