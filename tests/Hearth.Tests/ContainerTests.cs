/*
 * Checks the service container: singleton bindings, aliases, constructor arguments and error
 * messages. Binding only records a type. The first Resolve builds the object, filling constructor
 * parameters from the extra arguments and from other bindings, and later calls return that same
 * object.
 */
namespace Hearth.Tests;

public sealed class ContainerTests
{
    public interface IClockLike { int Id { get; } }
    public interface IClockInternal;
    public sealed class ClockLike : IClockLike, IClockInternal
    {
        /// <summary>
        /// Counts instances across the whole test run, so tests compare with clock.Id and not with
        /// a fixed number.
        /// </summary>
        private static int s_count;
        public int Id { get; } = ++s_count;
    }

    public interface ICameras { string Names { get; } }
    /// <summary>
    /// The two strings can only come from the extra arguments, the clock from its own binding.
    /// </summary>
    public sealed class Cameras(string tree, string bg, IClockLike clock) : ICameras
    {
        public string Names { get; } = $"{tree}+{bg}+{clock.Id}";
    }

    [Fact]
    public void Singletons_are_shared_aliases_reach_them_and_extra_arguments_count_only_at_first_request()
    {
        var c = new ServiceContainer();
        c.BindSingleton<IClockLike, ClockLike>().AddAlias<IClockInternal>();
        c.BindSingleton<ICameras, Cameras>();

        Assert.False(c.IsCreated<IClockLike>());
        var clock = c.Resolve<IClockLike>();
        Assert.Same(clock, c.Resolve<IClockLike>());
        Assert.Same(clock, c.Resolve<IClockInternal>());

        var cams = c.Resolve<ICameras>("tree", "bg");
        Assert.Equal($"tree+bg+{clock.Id}", cams.Names);
        // The object exists already, so these arguments are ignored without an error.
        Assert.Same(cams, c.Resolve<ICameras>("other", "ignored"));
    }

    [Fact]
    public void Missing_bindings_and_wrong_extra_arguments_name_what_was_wrong()
    {
        var c = new ServiceContainer();
        c.BindSingleton<ICameras, Cameras>();
        var unbound = Assert.Throws<InvalidOperationException>(() => c.Resolve<IClockLike>());
        Assert.Contains("IClockLike", unbound.Message);
        // Both strings are supplied but no clock is bound, so the message names that parameter.
        var missing = Assert.Throws<InvalidOperationException>(() => c.Resolve<ICameras>("tree", "bg"));
        Assert.Contains("'clock'", missing.Message);
        // 42 does not fit the first string parameter, so the error names tree and not the unbound
        // clock.
        var wrong = Assert.Throws<InvalidOperationException>(() => c.Resolve<ICameras>(42));
        Assert.Contains("'tree'", wrong.Message);
        // ClockLike does not implement ICameras, and the alias is refused while binding, before
        // anything is resolved.
        Assert.Throws<InvalidOperationException>(() => c.BindSingleton<IClockLike, ClockLike>().AddAlias<ICameras>());
    }
}
