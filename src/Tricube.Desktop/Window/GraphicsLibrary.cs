/*
 * Binds a handful of native GL entry points to typed unmanaged function pointers. TryOpen loads
 * the library, fetches its GLX lookup function and hands both to the private constructor, which
 * fills each pointer or throws. TryOpen turns that throw into null and a reason, so a caller gets
 * either the complete set or nothing. The pointers act on the GL context current on the calling
 * thread, so one must be current before anything is called through them.
 */
using System.Runtime.InteropServices;

namespace Tricube.Desktop.Window;

/// <summary>The few OpenGL calls that rlgl does not offer, looked up in the process's GL library once a context is current.</summary>
internal sealed unsafe class GraphicsLibrary
{
    public const int Framebuffer = 0x8D40;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int Renderbuffer = 0x8D41;
    public const int Rgba8 = 0x8058;
    public const int Depth24Stencil8 = 0x88F0;
    public const int ColorAttachment0 = 0x8CE0;
    public const int DepthStencilAttachment = 0x821A;
    public const int FramebufferComplete = 0x8CD5;
    public const int ColorBufferBit = 0x4000;
    public const int Nearest = 0x2600;
    public const int MaxSamplesQuery = 0x8D57;
    private const int RendererName = 0x1F01;

    private readonly delegate* unmanaged<int, byte*> getString;
    private readonly delegate* unmanaged<int, int*, void> getIntegerv;

    /// <summary>
    /// The casts are unchecked: each pointer type has to match the C signature of the function
    /// named beside it, because neither the compiler nor the loader compares them, and a mismatch
    /// would corrupt the call. GL's enums are 32 bits wide, so they travel as int; object names
    /// travel as uint.
    /// </summary>
    private GraphicsLibrary(nint library, delegate* unmanaged<byte*, nint> lookup)
    {
        getString = (delegate* unmanaged<int, byte*>)NativeLibrary.GetExport(library, "glGetString");
        getIntegerv = (delegate* unmanaged<int, int*, void>)NativeLibrary.GetExport(library, "glGetIntegerv");
        GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Find(lookup, "glGenFramebuffers");
        DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Find(lookup, "glDeleteFramebuffers");
        BindFramebuffer = (delegate* unmanaged<int, uint, void>)Find(lookup, "glBindFramebuffer");
        GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find(lookup, "glGenRenderbuffers");
        DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find(lookup, "glDeleteRenderbuffers");
        BindRenderbuffer = (delegate* unmanaged<int, uint, void>)Find(lookup, "glBindRenderbuffer");
        RenderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)Find(lookup, "glRenderbufferStorageMultisample");
        FramebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)Find(lookup, "glFramebufferRenderbuffer");
        CheckFramebufferStatus = (delegate* unmanaged<int, int>)Find(lookup, "glCheckFramebufferStatus");
        BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find(lookup, "glBlitFramebuffer");
    }

    public delegate* unmanaged<int, uint*, void> GenFramebuffers { get; }

    public delegate* unmanaged<int, uint*, void> DeleteFramebuffers { get; }

    public delegate* unmanaged<int, uint, void> BindFramebuffer { get; }

    public delegate* unmanaged<int, uint*, void> GenRenderbuffers { get; }

    public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers { get; }

    public delegate* unmanaged<int, uint, void> BindRenderbuffer { get; }

    public delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample { get; }

    public delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer { get; }

    public delegate* unmanaged<int, int> CheckFramebufferStatus { get; }

    /// <summary>
    /// Takes two corners of the source rectangle, two of the destination, then the buffer mask and
    /// the filter.
    /// </summary>
    public delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer { get; }

    /// <summary>The renderer the driver names, such as "llvmpipe (LLVM 15.0.6, 256 bits)".</summary>
    public string Renderer => Marshal.PtrToStringUTF8((nint)getString(RendererName)) ?? "";

    /// <summary>
    /// GL writes the answer through the pointer. A query that GL rejects leaves the local
    /// untouched, so the result is then 0.
    /// </summary>
    public int MaxSamples
    {
        get
        {
            var samples = 0;
            getIntegerv(MaxSamplesQuery, &samples);
            return samples;
        }
    }

    /// <summary>The GL of the current context, or null (with the reason) when this system's GL library is not the GLX one.</summary>
    public static GraphicsLibrary? TryOpen(out string problem)
    {
        problem = "";
        if (!NativeLibrary.TryLoad("libGL.so.1", out var library))
        {
            problem = "libGL.so.1 is not there";
            return null;
        }

        try
        {
            // GetExport throws the same exception type as Find, so a missing lookup function and a
            // missing GL function both end in the catch below, with the name in the message.
            var lookup = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "glXGetProcAddressARB");
            return new GraphicsLibrary(library, lookup);
        }
        catch (EntryPointNotFoundException e)
        {
            problem = e.Message;
            return null;
        }
    }

    private static nint Find(delegate* unmanaged<byte*, nint> lookup, string name)
    {
        // The native lookup reads up to a zero byte, which GetBytes does not add by itself.
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        // Pinned so that the garbage collector cannot move the array while native code reads it.
        fixed (byte* text = bytes)
        {
            var address = lookup(text);
            // A zero address becomes an exception here, so no null pointer is stored to crash at
            // its first call.
            return address != 0 ? address : throw new EntryPointNotFoundException($"The GL library has no {name}.");
        }
    }
}
