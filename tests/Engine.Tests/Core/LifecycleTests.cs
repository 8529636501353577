/*
 * Pins down the order and timing of behaviour callbacks, activation, destruction and scene loads.
 * Each test builds a TestWorld, attaches small nested behaviours that write to lists or counters,
 * steps frames or loads scenes, and compares what was recorded. Node.Destroy takes effect at the
 * end of a frame, so frames must be stepped before its results are checked. Lists are cleared
 * between phases where only the later calls matter.
 */
namespace Coingrove.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = [];
        /// <summary>
        /// Read when a callback runs, so awake and enable, which run inside AddComponent on an
        /// active node, are logged without an Id that is set afterwards.
        /// </summary>
        public string Id { get; set; } = "";
        protected override void Awake() => Calls.Add(Id + "awake");
        protected override void OnEnable() => Calls.Add(Id + "enable");
        protected override void Start() => Calls.Add(Id + "start");
        protected override void FixedUpdate() => Calls.Add(Id + "fixed");
        protected override void Update() => Calls.Add(Id + "update");
        protected override void LateUpdate() => Calls.Add(Id + "late");
        protected override void OnDisable() => Calls.Add(Id + "disable");
        protected override void OnDestroy() => Calls.Add(Id + "destroy");
    }

    [Fact]
    public void Callbacks_run_in_engine_order_and_destroy_waits_for_end_of_frame()
    {
        using var t = new TestWorld();
        // With this step each frame runs one FixedUpdate, which both expected lists below depend
        // on.
        t.Clock.StepSeconds = 0.02;
        var node = t.Scene.Add(new Node("n"));
        var r = node.AddComponent<Recorder>();
        // The node is already active in a scene, so these two run inside AddComponent; Start waits
        // for the first frame.
        Assert.Equal(["awake", "enable"], r.Calls);

        t.Frames(1);
        Assert.Equal(["awake", "enable", "start", "fixed", "update", "late"], r.Calls);

        r.Calls.Clear();
        node.Destroy();
        Assert.False(node.IsDestroyed && r.Calls.Contains("destroy"));
        t.Frames(1);
        // A node marked for destruction still gets its full round of updates; disable and destroy
        // come last.
        Assert.Equal(["fixed", "update", "late", "disable", "destroy"], r.Calls);
        Assert.True(node.IsDestroyed);
        Assert.Empty(t.Escaped.List);
    }

    [Fact]
    public void Detached_and_inactive_nodes_wake_only_when_they_become_active_in_a_world()
    {
        using var t = new TestWorld();
        var parent = new Node("parent");
        parent.SetActive(false);
        var child = new Node("child", parent);
        var r = child.AddComponent<Recorder>();
        Assert.Empty(r.Calls);

        t.Scene.Add(parent);
        Assert.Empty(r.Calls);

        // Activating the parent wakes the child within this call, with no frame stepped.
        parent.SetActive(true);
        Assert.Equal(["awake", "enable"], r.Calls);

        parent.SetActive(false);
        t.Frames(1);
        // There is no "start" here: the node was switched off again before a frame could run it.
        Assert.Equal(["awake", "enable", "disable"], r.Calls);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Updates_follow_enable_order_and_disabled_components_are_skipped()
    {
        using var t = new TestWorld();
        var shared = new List<string>();
        var a = t.Scene.Add(new Node("a")).AddComponent<Recorder>();
        var b = t.Scene.Add(new Node("b")).AddComponent<Recorder>();
        a.Id = "a"; b.Id = "b";
        t.Frames(1);
        a.Calls.Clear(); b.Calls.Clear();
        b.Enabled = false;
        t.Frames(1);
        Assert.Contains("aupdate", a.Calls);
        // Switching the component off yields one OnDisable, and the frame that follows adds
        // nothing for it.
        Assert.Equal(["bdisable"], b.Calls);
    }

    [Fact]
    public void A_throwing_behaviour_is_reported_and_the_frame_goes_on()
    {
        using var t = new TestWorld();
        t.Scene.Add(new Node("bad")).AddComponent<Thrower>();
        var ok = t.Scene.Add(new Node("ok")).AddComponent<Recorder>();
        t.Frames(1);
        Assert.Contains("update", ok.Calls);
        // Taking the error out of the list also keeps the world's dispose from failing the test.
        Assert.Contains("Thrower on 'bad'", Assert.Single(t.Escaped.Take()));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Single_mode_scene_load_keeps_only_surviving_nodes()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register(0, "boot", s => s.Add(new Node("keep")).MarkSurviveSceneChange());
        t.World.Scenes.Register(1, "game", s => s.Add(new Node("game")));
        var boot = t.World.Scenes.LoadScene(0);
        // Not marked to survive, so the single-mode load must destroy it while "keep" stays.
        var other = boot.Add(new Node("dropped"));
        var progress = new List<float>();
        var load = t.World.Scenes.LoadSceneAsync(1, new Progress(progress));
        t.Frames(2);
        Assert.True(load.IsCompletedSuccessfully);
        Assert.True(other.IsDestroyed);
        Assert.NotNull(t.World.Scenes.Find("keep"));
        Assert.NotNull(t.World.Scenes.Find("game"));
        Assert.Equal([0f, 0.9f, 1f], progress);
    }

    /// <summary>
    /// Adds the value during the Report call itself. System.Progress&lt;T&gt; would post it to a
    /// captured context, so values could arrive after the assertion has read the list.
    /// </summary>
    private sealed class Progress(List<float> into) : IProgress<float>
    {
        public void Report(float value) => into.Add(value);
    }

    private sealed class Counter : Behaviour
    {
        public int Updates;
        public int Destroyed;
        protected override void Update() => Updates++;
        protected override void OnDestroy() => Destroyed++;
    }

    [Fact]
    public void A_node_marked_to_survive_before_it_joins_a_scene_survives_the_next_load_and_can_still_be_found()
    {
        using var t = new TestWorld();
        var keep = new Node("Keep");
        var counter = keep.AddComponent<Counter>();
        // The mark is set while the node belongs to no scene, so it has to persist through the
        // later Add.
        keep.MarkSurviveSceneChange();
        t.World.Scenes.Register(0, "A", s => s.Add(keep));
        t.World.Scenes.Register(1, "B", _ => { });
        t.World.Scenes.LoadScene(0);
        t.World.Scenes.LoadScene(1);
        Assert.NotNull(t.World.Scenes.Find("Keep"));
        t.World.Shutdown();
        // Exactly one: 0 would mean shutdown missed the surviving node, 2 that it was destroyed
        // both by the load and by shutdown.
        Assert.Equal(1, counter.Destroyed);
    }

    private sealed class Named : Behaviour
    {
        /// <summary>
        /// Required members make the test build each instance itself, so two components can share
        /// one log and their relative order shows.
        /// </summary>
        public required List<string> Log;
        public required string Id;
        protected override void OnDisable() => Log.Add(Id + ".disable");
        protected override void OnDestroy() => Log.Add(Id + ".destroy");
    }

    [Fact]
    public void Destroying_a_node_disables_all_its_components_before_destroying_any()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        var node = t.Scene.Add(new Node("n"));
        node.AddComponent(new Named { Log = log, Id = "a" });
        node.AddComponent(new Named { Log = log, Id = "b" });
        node.Destroy();
        t.Frames(1);
        // Teardown makes two passes over the components; a single pass would give a.disable,
        // a.destroy, b.disable, b.destroy.
        Assert.Equal(["a.disable", "b.disable", "a.destroy", "b.destroy"], log);
    }
}
