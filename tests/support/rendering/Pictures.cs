namespace TestSupport;

/// <summary>Looking at pictures. Places are pixels from the bottom left.</summary>
public static class Pictures
{
    extension(Texture picture)
    {
        /// <summary>Writes artifacts/pictures/NAME.png for a person to look at, and returns the picture.</summary>
        public Texture Save(string name)
        {
            var folder = Directory.CreateDirectory(Path.Combine(ContentFolder.Locate().Folder, "..", "artifacts", "pictures"));
            File.WriteAllBytes(Path.Combine(folder.FullName, $"{name}.png"), picture.EncodePng());
            return picture;
        }

        public Colour At(Vector2 place) => picture[(int)place.X, (int)place.Y];

        /// <summary>How many pixels pass a test, in an area or in all.</summary>
        public int CountPixels(Func<Colour, bool> test, Rect? area = null)
        {
            var (left, bottom, width, height) = area ?? new Rect(default, picture.Size);
            return Enumerable.Range(0, (int)width * (int)height)
                .Count(i => test(picture[(int)left + i % (int)width, (int)bottom + i / (int)width]));
        }
    }

    /// <summary>Whether no channel differs by more than a tolerance.</summary>
    public static bool IsNear(this Colour colour, Colour other, float tolerance = 0.02f) =>
        Vector4.LessThanOrEqualAll(Vector4.Abs(colour.ToVector() - other.ToVector()), new Vector4(tolerance));
}
