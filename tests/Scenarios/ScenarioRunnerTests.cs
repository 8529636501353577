/*
 * Covers running scenarios and parsing them. The running tests boot a small scene with a press
 * counter, send steps through RunScenario and read the runner's Status and Failure. The parsing
 * tests need no game: they hand text or files to ScenarioParser and check the FormatException
 * message or the steps it returns. The counter reads the pointer from World.Input itself, so its
 * text shows whether a scripted tap really arrived as input.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Inspection;
using Coingrove.Engine.Rendering;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests;

[Collection(GameCollection.Name)]
public sealed class ScenarioRunnerTests
{
    /// <summary>A label whose text counts the presses that land on its node's square.</summary>
    private sealed class PressCounter : Behaviour, ITextContent, IScreenBounds
    {
        private int _presses;
        public string Text => $"presses: {_presses}";

        /// <summary>
        /// The square is fixed around canvas point (540, 960) and does not depend on the node's own
        /// position. The centre is converted to window coordinates first and the 20 added
        /// afterwards, so the square is 40 window units wide at any canvas scale, in the same space
        /// as the pointer.
        /// </summary>
        public bool TryGetScreenRect(out Vector2 min, out Vector2 max)
        {
            var c = World.Screen.CanvasToWindow(new Vector2(540, 960));
            min = c - new Vector2(20);
            max = c + new Vector2(20);
            return true;
        }

        protected override void Update()
        {
            // Only the frame in which the press begins counts, so a pointer held down over several
            // frames adds one.
            if (!World.Input.PointerPressedThisFrame) return;
            TryGetScreenRect(out var min, out var max);
            var p = World.Input.PointerPosition;
            if (p.X >= min.X && p.Y >= min.Y && p.X <= max.X && p.Y <= max.Y) _presses++;
        }
    }

    /// <summary>
    /// The counter sits under Panel and not directly under UIGame, so the path "UIGame//go_Counter"
    /// has to find a deeper descendant.
    /// </summary>
    private static void Scene(Scene scene)
    {
        scene.CreateNode("Cam").AddComponent<Camera>();
        var ui = scene.CreateNode("UIGame");
        new Node("go_Counter", new Node("Panel", ui)).AddComponent<PressCounter>();
    }

    [Fact]
    public void Taps_at_nodes_and_points_reach_the_game_and_expectations_pass()
    {
        using var game = new HeadlessGame().Boot(Scene);
        // The tap on the node makes the count 1 and the tap at (540, 960) makes it 2. The tap at
        // (10, 10) falls outside the square, which leaves the expected "presses: 2".
        var runner = game.RunScenario("""
            {"name": "taps", "steps": [
              {"wait": {"frames": 2}},
              {"tap": "UIGame//go_Counter"},
              {"tap": [540, 960]},
              {"tap": [10, 10]},
              {"wait": 0.5},
              {"expect": {"node": "UIGame//go_Counter", "active": true, "text": "^presses: 2$"}},
              {"expect": {"node": "UIGame//go_Missing", "exists": false}},
              {"log": "done"}
            ]}
            """);
        Assert.True(runner.Status == StepStatus.Done, runner.Failure);
    }

    /// <summary>
    /// Each case is a single step placed in a scenario of its own, hence "step 1" in the messages.
    /// Nothing taps the counter in the first case, so its text is still "presses: 0".
    /// </summary>
    [Theory]
    [InlineData("""{"expect": {"node": "UIGame//go_Counter", "text": "^presses: 9$"}}""", "step 1 (expect UIGame//go_Counter text~/^presses: 9$/): text of 'UIGame//go_Counter' is \"presses: 0\"")]
    [InlineData("""{"tap": "UIGame//go_Nowhere"}""", "step 1 (tap UIGame//go_Nowhere): No node at 'UIGame//go_Nowhere'")]
    [InlineData("""{"expect": {"node": "Panel", "active": false, "within": 0.2}}""", "node 'Panel' is active, expected inactive")]
    public void A_failed_step_names_itself_and_what_was_found(string step, string expected)
    {
        using var game = new HeadlessGame().Boot(Scene);
        // With two dollar signs only doubled braces interpolate, so the single braces stay as
        // JSON.
        var runner = game.RunScenario($$"""{"steps": [{{step}}]}""");
        Assert.Equal(StepStatus.Failed, runner.Status);
        Assert.Contains(expected, runner.Failure);
        // The failure was intended, so the error list is emptied before the game is disposed.
        game.Errors.Clear();
    }

    /// <summary>
    /// Expected texts are fragments of the message, and steps are numbered from 1. An unknown
    /// action and two actions in one step give the same message, as neither leaves exactly one
    /// known action. Numbers too large for their type, such as 1e400 for a double or 1e12 for a
    /// 32-bit integer, must be reported as range errors too.
    /// </summary>
    [Theory]
    [InlineData("""{"steps": [{"jump": 1}]}""", "Step 1 must have exactly one action")]
    [InlineData("""{"steps": [{"wait": "soon"}]}""", "Step 1 (wait)")]
    [InlineData("""{"steps": [{"key": "Hyper"}]}""", "'Hyper' is not a key name")]
    [InlineData("""{"stepz": []}""", "needs an object with a \"steps\" array")]
    [InlineData("{", "is not valid JSON (line")]
    [InlineData("""{"steps": [{"expect": {"node": "UIGame", "text": "(unclosed"}}]}""", "Step 1 (expect): 'expect.text' is not a valid regular expression")]
    [InlineData("""{"steps": [{"wait": 1e400}]}""", "Step 1 (wait): 'wait' must be a number of seconds from 0 to 3600")]
    [InlineData("""{"steps": [{"wait": {"frames": 1e12}}]}""", "'wait.frames' must be a whole number from 0 to 216000")]
    [InlineData("""{"steps": [{"wait": 1}, {"expect": {"node": "UIGame", "txt": "x"}}]}""", "Step 2 (expect): unknown key \"txt\"; 'expect' takes node, exists, active, text, record, field, equals, min, max, within")]
    [InlineData("""{"steps": [{"drag": {"from": [1, 1], "to": [2, 2], "frame": 3}}]}""", "unknown key \"frame\"")]
    [InlineData("""{"steps": [{"tap": [1e30, 5]}]}""", "'tap x' must be a number from 0 to 1080")]
    [InlineData("""{"steps": [{"expect": {"node": "UIGame", "active": "yes"}}]}""", "'expect.active' must be true or false")]
    [InlineData("""{"steps": [{"wait": 1, "tap": "x"}]}""", "Step 1 must have exactly one action")]
    [InlineData("""{"name": "n", "stpes": [], "steps": []}""", "unknown key \"stpes\"")]
    [InlineData("""{"steps": [{"away": -5}]}""", "'away' must be a number of seconds from 0 to 31622400")]
    [InlineData("""{"steps": [{"away": {"seconds": 60, "sleep": "yes"}}]}""", "'away.sleep' must be true or false")]
    [InlineData("""{"steps": [{"away": {"sleep": true}}]}""", "'away' needs \"seconds\"")]
    [InlineData("""{"steps": [{"away": {"seconds": 60, "asleep": true}}]}""", "'away' takes seconds, sleep")]
    public void Malformed_scenarios_are_rejected_with_a_clear_message(string json, string expected)
    {
        // Assert.Throws accepts this exact type only, so a JSON or overflow exception escaping
        // from the parser fails the test.
        var error = Assert.Throws<FormatException>(() => ScenarioParser.Parse(json, "bad", "."));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_scenario_file_past_the_size_limit_is_refused_before_it_is_parsed()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("coingrove-scenario-").FullName, "huge.json");
        // Each step takes 11 characters and a comma, so 120,000 of them make about 1.44 million
        // bytes, above the limit of 1,048,576. The JSON is well formed, so the refusal has to come
        // from the size.
        File.WriteAllText(file, "{\"steps\": [" + string.Join(",", Enumerable.Repeat("{\"wait\": 0}", 120_000)) + "]}");
        var error = Assert.Throws<FormatException>(() => ScenarioParser.Load(file));
        Assert.Contains("larger than 1024 KiB", error.Message);
        File.Delete(file);
    }

    [Fact]
    public void Every_shipped_scenario_passes_the_checks()
    {
        // Climbs from the test's output folder to the nearest parent that contains docs/examples.
        // Past the root the parent is null, which the next assertion reports.
        var docs = new DirectoryInfo(AppContext.BaseDirectory);
        while (docs != null && !Directory.Exists(Path.Combine(docs.FullName, "docs", "examples"))) docs = docs.Parent;
        Assert.NotNull(docs);
        var files = Directory.GetFiles(Path.Combine(docs.FullName, "docs", "examples"), "*.json").Append(Path.Combine(AppContext.BaseDirectory, "gallery-tour.json")).ToList();
        // Load throws on a malformed file, and NotEmpty also catches a valid one without steps.
        foreach (var file in files) Assert.NotEmpty(ScenarioParser.Load(file).Steps);
    }
}
