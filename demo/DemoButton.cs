using Shoal;

namespace ReefRush.Demo;

/// <summary>One demo button: the button, its rounded image and its label.</summary>
internal sealed record DemoButton(Button Button, Image Image, TextLabel Label);
