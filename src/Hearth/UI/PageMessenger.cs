using System.Reflection;
using System.Runtime.ExceptionServices;
using Coingrove.Engine;

namespace Hearth.UI;

/// <summary>
/// Routes a named message to a page's main handler: a page behaviour gets it through its message
/// queue; any other engine behaviour has the method of that name called with the whole argument
/// list as its one argument; other handlers, or none, get nothing.
/// </summary>
public static class PageMessenger
{
    public static void Send(PageEntity page, string msgName, object?[] args)
    {
        switch (page.MainHandler)
        {
            case PageBehaviour behaviour:
                behaviour.QueueMessage(msgName, args);
                return;
            case Behaviour plain:
                CallByName(plain, msgName, args);
                return;
            default:
                return;
        }
    }

    private static void CallByName(Behaviour target, string msgName, object?[] args)
    {
        var method = target.GetType()
            .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .FirstOrDefault(m => m.Name == msgName && m.GetParameters() is [var p] && p.ParameterType.IsAssignableFrom(typeof(object?[])));
        if (method == null) return;
        try
        {
            method.Invoke(target, [args]);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}
