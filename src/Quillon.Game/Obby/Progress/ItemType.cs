namespace Quillon.Obby.Progress;

/// <summary>The five slots a character wears items in. The numbers are written in saves.</summary>
public enum ItemType
{
    Body = 0,
    Hair = 1,
    Hat = 2,
    Face = 3,
    Accessory = 4,
}
