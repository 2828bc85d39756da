using System.Diagnostics.CodeAnalysis;
using Shoal;

namespace ReefRush;

/// <summary>
/// The game's sprites, made by code: the pictures the host paints (hand it <see cref="All"/> through
/// the engine's options) and the names UI images show them by.
/// </summary>
public static class Sprites
{
    public const string Hand = "hand";
    public const string Circle = "circle";
    public const string Coin = "coin";
    public const string SoundOn = "sound_on";
    public const string SoundOff = "sound_off";
    public const string VibrationOn = "vibration_on";
    public const string VibrationOff = "vibration_off";
    public const string Arrow = "arrow";
    public const string Check = "check";
    public const string Cross = "cross";

    /// <summary>Every sprite, each named once.</summary>
    public static readonly IReadOnlyList<SpritePicture> All =
    [
        SpriteArt.Hand(Hand),
        SpriteArt.Circle(Circle),
        SpriteArt.Coin(Coin),
        IconArt.SoundOn(SoundOn),
        IconArt.SoundOff(SoundOff),
        IconArt.VibrationOn(VibrationOn),
        IconArt.VibrationOff(VibrationOff),
        IconArt.Arrow(Arrow),
        IconArt.Check(Check),
        IconArt.Cross(Cross),
    ];

    public static readonly IReadOnlyList<string> Names = All.Select(picture => picture.Name).ToArray();

    /// <summary>The picture of that name; names are compared exactly.</summary>
    public static bool TryGet(string name, [MaybeNullWhen(false)] out SpritePicture picture)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (string.Equals(All[i].Name, name, StringComparison.Ordinal))
            {
                picture = All[i];
                return true;
            }
        }

        picture = null;
        return false;
    }
}
