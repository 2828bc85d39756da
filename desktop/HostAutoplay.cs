using System.Runtime.CompilerServices;

namespace ReefRush.Desktop;

/// <summary>The autoplay a run's options ask for (<c>--autoplay</c>, <c>--tour</c>), or none.</summary>
internal static class HostAutoplay
{
    public static IAutoplay? For(HostOptions options) =>
        options.Autoplay || options.Tour is not null ? Create(tour: options.Tour is not null) : null;

    // Apart and never inlined: the autoplay's assembly loads when a method naming its types is
    // compiled, so only a run that asks for the player compiles this one.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static IAutoplay Create(bool tour) => tour ? new ScreenTour(new AutoPlayer()) : new AutoPlayer();
}
