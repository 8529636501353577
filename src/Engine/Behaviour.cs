namespace Coingrove.Engine;

/// <summary>The base of game scripts: a component written for its lifecycle methods.</summary>
public abstract class Behaviour : Component
{
}
