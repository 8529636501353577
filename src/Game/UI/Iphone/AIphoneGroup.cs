using Coingrove.Engine;

namespace Coingrove.Game.UI.Iphone;

/// <summary>One group of the prize event's page: set up once, then shown and hidden with the page.</summary>
public abstract class AIphoneGroup : Component
{
    protected IphoneEventContext Ctx { get; private set; } = null!;

    /// <summary>Wires the group's buttons; called once as the page wakes.</summary>
    public virtual void Init(IphoneEventContext context) => Ctx = context;

    /// <summary>Fills the group and starts listening; called as the page starts.</summary>
    public virtual void OnShow()
    {
    }

    /// <summary>Stops listening; called as the page goes.</summary>
    public virtual void OnHide()
    {
    }
}
