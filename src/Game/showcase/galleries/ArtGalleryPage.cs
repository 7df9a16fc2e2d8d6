namespace Fendrake.Showcase;

/// <summary>Which part of the board's art an art gallery scene shows.</summary>
internal enum ArtGalleryPage { All, Characters, Skins, Board }
