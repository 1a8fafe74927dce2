namespace CatwalkDuel.Engine.Raylib;

/// <summary>
/// Uploads a whole mipmap chain into storage allocated once at its final size (OpenGL 4.2's immutable texture
/// storage), where raylib's loader hands the driver one level at a time into storage it has to guess and may lay out
/// again at the first draw. Taken from the system's OpenGL library; where the driver lacks it, raylib's loader is
/// used as before. Also reads a texture back into a caller's array, where raylib's read-back makes its own copy first.
/// </summary>
internal static unsafe class TextureStorage
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba8 = 0x8058;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;
    private const int UnpackAlignment = 0x0CF5;
    private const int PackAlignment = 0x0D05;
    private const int NoError = 0;

    private static readonly delegate* unmanaged<int, uint*, void> GenTextures;
    private static readonly delegate* unmanaged<int, uint*, void> DeleteTextures;
    private static readonly delegate* unmanaged<int, uint, void> BindTexture;
    private static readonly delegate* unmanaged<int, int, int, int, int, void> TexStorage2D;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D;
    private static readonly delegate* unmanaged<int, int, void> PixelStorei;
    private static readonly delegate* unmanaged<int> GetError;
    private static readonly delegate* unmanaged<int, int, int, int, void*, void> GetTexImage;

    static TextureStorage()
    {
        if (!OperatingSystem.IsLinux()
            || !System.Runtime.InteropServices.NativeLibrary.TryLoad("libGL.so.1", out var gl)
            || !System.Runtime.InteropServices.NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var lookUp))
        {
            return;
        }
        var get = (delegate* unmanaged<byte*, nint>)lookUp;
        nint Find(string name)
        {
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* p = bytes)
            {
                return get(p);
            }
        }
        nint gen = Find("glGenTextures"), del = Find("glDeleteTextures"), bind = Find("glBindTexture"), storage = Find("glTexStorage2D"),
            sub = Find("glTexSubImage2D"), store = Find("glPixelStorei"), error = Find("glGetError");
        if (gen == 0 || del == 0 || bind == 0 || storage == 0 || sub == 0 || store == 0 || error == 0)
        {
            return;
        }
        GenTextures = (delegate* unmanaged<int, uint*, void>)gen;
        DeleteTextures = (delegate* unmanaged<int, uint*, void>)del;
        BindTexture = (delegate* unmanaged<int, uint, void>)bind;
        TexStorage2D = (delegate* unmanaged<int, int, int, int, int, void>)storage;
        TexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)sub;
        PixelStorei = (delegate* unmanaged<int, int, void>)store;
        GetError = (delegate* unmanaged<int>)error;
        // Desktop GL only; without it a photo is read back through raylib.
        GetTexImage = (delegate* unmanaged<int, int, int, int, void*, void>)Find("glGetTexImage");
    }

    // Set once a driver that named the calls refused them: raylib's loader from then on.
    private static bool _refused;

    /// <summary>Keeps raylib's loader in use (the benches set it, for a side-by-side run).</summary>
    public static bool Off { get; set; }

    public static bool Available => TexStorage2D != null && !_refused && !Off;

    /// <summary>Whether <see cref="Read"/> can be tried.</summary>
    public static bool CanRead => GetTexImage != null && BindTexture != null && !ReadOff;

    /// <summary>Keeps raylib's read-back for photos (the benches set it, for a side-by-side run).</summary>
    public static bool ReadOff { get; set; }

    /// <summary>
    /// Level 0 of an RGBA texture into <paramref name="pixels"/> (width × height × 4 bytes, rows bottom-up as GL keeps
    /// them), with no copy in between; false when the driver refused it.
    /// </summary>
    public static bool Read(uint texture, Span<byte> pixels)
    {
        for (int i = 0; i < 16 && GetError() != NoError; i++)
        {
        }
        BindTexture(Texture2D, texture);
        PixelStorei(PackAlignment, 1);
        fixed (byte* p = pixels)
        {
            GetTexImage(Texture2D, 0, Rgba, UnsignedByte, p);
        }
        bool ok = GetError() == NoError;
        BindTexture(Texture2D, 0);
        return ok;
    }

    /// <summary>
    /// A texture holding <paramref name="chain"/>'s levels (RGBA, level 0 first, tightly packed); 0 when the driver
    /// refused it, and then nothing is left behind.
    /// </summary>
    public static uint Load(byte* chain, int width, int height, int levels)
    {
        uint id = Begin(width, height, levels);
        byte* level = chain;
        for (int l = 0, w = width, h = height; id != 0 && l < levels; l++)
        {
            Rows(l, 0, w, h, level);
            level += (long)w * h * 4;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return End(id);
    }

    /// <summary>
    /// A new texture's storage for all <paramref name="levels"/>, bound until <see cref="End"/>; 0 when the driver
    /// refused it, and then nothing is left behind. Between the two only <see cref="Rows"/> may touch GL.
    /// </summary>
    public static uint Begin(int width, int height, int levels)
    {
        // Older errors are not ours (a driver keeps a handful at most).
        for (int i = 0; i < 16 && GetError() != NoError; i++)
        {
        }
        uint id = 0;
        GenTextures(1, &id);
        if (id == 0)
        {
            return 0;
        }
        BindTexture(Texture2D, id);
        PixelStorei(UnpackAlignment, 1);
        TexStorage2D(Texture2D, levels, Rgba8, width, height);
        if (GetError() != NoError)
        {
            Refuse(id);
            return 0;
        }
        return id;
    }

    /// <summary>Rows from <paramref name="y"/> of one level of the texture <see cref="Begin"/> made (RGBA, tightly packed).</summary>
    public static void Rows(int level, int y, int width, int rows, byte* pixels) =>
        TexSubImage2D(Texture2D, level, 0, y, width, rows, Rgba, UnsignedByte, pixels);

    /// <summary>The texture <see cref="Begin"/> made, once every level is in; 0 when the driver refused any of it.</summary>
    public static uint End(uint id)
    {
        if (id == 0)
        {
            return 0;
        }
        if (GetError() != NoError)
        {
            Refuse(id);
            return 0;
        }
        BindTexture(Texture2D, 0);
        return id;
    }

    private static void Refuse(uint id)
    {
        BindTexture(Texture2D, 0);
        DeleteTextures(1, &id);
        _refused = true;
    }
}
