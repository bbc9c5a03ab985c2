using Quillon.Engine.Core;

namespace Quillon.Content.Characters;

// Values are only ever appended: the catalogue's body models name them.
public enum TopStyle { Tee, LongSleeve, Hoodie, Tank, Jacket, Suit }

/// <summary>What is on a top: an all-over pattern (stripes, dots) or a picture on the chest.</summary>
public enum TopPrint { None, Stripes, Dots, Star, Heart, Bolt, Number }

public enum BottomStyle { Trousers, Shorts, Skirt, Joggers }

/// <summary>One top of a body: its cut, its colour and its print.</summary>
public readonly record struct TopLook(TopStyle Style, Color Color, TopPrint Print = TopPrint.None);

public readonly record struct BottomLook(BottomStyle Style, Color Color);
