using Raylib_cs;

namespace Tricube.Desktop.Window;

/// <summary>
/// Anti-aliasing that can change while the game runs: each frame is drawn into a multisampled framebuffer of the
/// window's size and resolved into the window before it shows. One sample draws straight into the window.
/// </summary>
internal sealed unsafe class MultisampledTarget(GraphicsLibrary gl) : IDisposable
{
    private uint framebuffer;
    private uint color;
    private uint depth;
    private int width;
    private int height;
    private int samples = 1;

    /// <summary>Sends this frame's drawing to a framebuffer with that many samples (1 is the window itself); false when the driver refused it.</summary>
    public bool Begin(int wantedSamples)
    {
        var renderWidth = Raylib.GetRenderWidth();
        var renderHeight = Raylib.GetRenderHeight();
        if (wantedSamples != samples || renderWidth != width || renderHeight != height)
        {
            Release();
            samples = 1;
            if (wantedSamples > 1 && !Make(wantedSamples, renderWidth, renderHeight))
            {
                return false;
            }

            samples = wantedSamples;
        }

        if (framebuffer != 0)
        {
            gl.BindFramebuffer(GraphicsLibrary.Framebuffer, framebuffer);
        }

        return true;
    }

    /// <summary>Resolves the samples into the window; the window is drawn to and read from afterwards.</summary>
    public void Resolve()
    {
        if (framebuffer == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        gl.BindFramebuffer(GraphicsLibrary.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(GraphicsLibrary.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GraphicsLibrary.ColorBufferBit, GraphicsLibrary.Nearest);
        gl.BindFramebuffer(GraphicsLibrary.Framebuffer, 0);
    }

    public void Dispose() => Release();

    private bool Make(int wantedSamples, int renderWidth, int renderHeight)
    {
        width = renderWidth;
        height = renderHeight;
        uint id;
        gl.GenFramebuffers(1, &id);
        framebuffer = id;
        color = Storage(wantedSamples, GraphicsLibrary.Rgba8);
        depth = Storage(wantedSamples, GraphicsLibrary.Depth24Stencil8);
        gl.BindFramebuffer(GraphicsLibrary.Framebuffer, framebuffer);
        gl.FramebufferRenderbuffer(GraphicsLibrary.Framebuffer, GraphicsLibrary.ColorAttachment0, GraphicsLibrary.Renderbuffer, color);
        gl.FramebufferRenderbuffer(GraphicsLibrary.Framebuffer, GraphicsLibrary.DepthStencilAttachment, GraphicsLibrary.Renderbuffer, depth);
        var complete = gl.CheckFramebufferStatus(GraphicsLibrary.Framebuffer) == GraphicsLibrary.FramebufferComplete;
        gl.BindFramebuffer(GraphicsLibrary.Framebuffer, 0);
        if (!complete)
        {
            Release();
        }

        return complete;
    }

    private uint Storage(int wantedSamples, int format)
    {
        uint id;
        gl.GenRenderbuffers(1, &id);
        gl.BindRenderbuffer(GraphicsLibrary.Renderbuffer, id);
        gl.RenderbufferStorageMultisample(GraphicsLibrary.Renderbuffer, wantedSamples, format, width, height);
        gl.BindRenderbuffer(GraphicsLibrary.Renderbuffer, 0);
        return id;
    }

    private void Release()
    {
        if (framebuffer == 0)
        {
            return;
        }

        var ids = stackalloc uint[] { color, depth };
        gl.DeleteRenderbuffers(2, ids);
        var id = framebuffer;
        gl.DeleteFramebuffers(1, &id);
        framebuffer = 0;
    }
}
