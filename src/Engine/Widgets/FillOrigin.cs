namespace Dunmarrow.Engine.Widgets;

/// <summary>Where a radial fill starts, seen from the image's centre.</summary>
public enum FillOrigin
{
    Bottom = 0,
    Right = 1,
    Top = 2,
    Left = 3,
}
