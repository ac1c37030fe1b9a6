namespace Pastelia.Platform;

/// <summary>The answer of the photo gallery to a save.</summary>
public enum GalleryPermission
{
    Denied = 0,
    Granted = 1,
    ShouldAsk = 2,
}

/// <summary>Saves pictures into named albums of the player's photo gallery.</summary>
public abstract class Gallery
{
    /// <summary>A host without a gallery: every save is denied.</summary>
    public static readonly Gallery None = new NoGallery();

    /// <summary>
    /// Saves <paramref name="picture"/> as a PNG file into <paramref name="album"/>, named after
    /// <paramref name="fileNamePattern"/> whose {0} becomes the next free number. Never overwrites a file.
    /// </summary>
    public abstract GalleryPermission Save(RgbImage picture, string album, string fileNamePattern);

    private sealed class NoGallery : Gallery
    {
        public override GalleryPermission Save(RgbImage picture, string album, string fileNamePattern) => GalleryPermission.Denied;
    }
}
