using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coingrove.Engine;

namespace Coingrove.Benchmarks;

/// <summary>
/// Moving a node that carries a large subtree (a tree of 1,110 nodes, ten children a level, three
/// levels deep): five changes of the root in one frame, then one leaf read, as a swaying branch with
/// its leaves and props does.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class TransformBenchmarks
{
    private Node _root = null!;
    private Node _leaf = null!;
    private float _t;

    [GlobalSetup]
    public void Setup()
    {
        _root = new Node("Branch");
        _leaf = Grow(_root, 3);
    }

    [Benchmark]
    public Vector3 MoveABranchFiveTimesThenReadALeaf()
    {
        for (var i = 0; i < 5; i++)
        {
            _t += 0.01f;
            _root.LocalPosition = new Vector3(_t, 0, 0);
            _root.LocalRotation = _t;
        }
        return _leaf.Position;
    }

    private static Node Grow(Node parent, int depth)
    {
        Node last = parent;
        for (var i = 0; i < 10; i++)
        {
            var child = new Node($"{parent.Name}/{i}", parent) { LocalPosition = new Vector3(i * 0.1f, 0.5f, 0) };
            last = depth > 1 ? Grow(child, depth - 1) : child;
        }
        return last;
    }
}
