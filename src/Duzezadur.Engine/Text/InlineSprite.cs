using Duzezadur.Engine.Rendering;

namespace Duzezadur.Engine.Text;

/// <summary>An icon within a text. Its place is measured from the top left of the text's box, y down.</summary>
public readonly record struct InlineSprite(Sprite Sprite, Box Place, Color Tint);
