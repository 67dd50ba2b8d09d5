using Corvella.Engine;
using Corvella.Engine.Rendering;
using SDL;
using SkiaSharp;

namespace Corvella.Desktop;

/// <summary>Skia drawing straight into the window's OpenGL framebuffer.</summary>
sealed unsafe class GlPresenter : IPresenter
{
    const int GlMajorVersion = 3;
    const int GlMinorVersion = 3;
    const int StencilBits = 8;
    const int DefaultFramebuffer = 0;
    /// <summary>
    /// Skia keeps uploaded pictures as textures up to this much. Its own default is 256 MB, and under software GL
    /// textures are ordinary memory: a scene's art fits well within this, and what earlier scenes left is dropped.
    /// </summary>
    const long TextureCacheBytes = 64L * 1024 * 1024;

    readonly SdlWindow window;
    readonly SDL_GLContextState* glContext;
    readonly GRGlInterface glInterface;
    readonly GRContext grContext;
    GRBackendRenderTarget? target;
    // Must stay referenced: once the surface is collected its canvas crashes the process.
    SKSurface? surface;
    int width, height;

    GlPresenter(SdlWindow window, SDL_GLContextState* glContext, GRGlInterface glInterface, GRContext grContext)
    {
        this.window = window;
        this.glContext = glContext;
        this.glInterface = glInterface;
        this.grContext = grContext;
    }

    public string Name => "OpenGL";

    /// <summary>Asks for the context the presenter needs; call before the window is created.</summary>
    public static void RequestContext()
    {
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, GlMajorVersion);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, GlMinorVersion);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>A presenter on an OpenGL window, or null (with the reason logged) when no context can be made.</summary>
    public static GlPresenter? TryCreate(SdlWindow window)
    {
        var context = SDL3.SDL_GL_CreateContext(window.Handle);
        if (context == null)
        {
            Log.Warning($"No OpenGL context: {SDL3.SDL_GetError()}");
            return null;
        }
        SDL3.SDL_GL_MakeCurrent(window.Handle, context);
        SDL3.SDL_GL_SetSwapInterval(1);
        // Under GLX, Skia crashes when it finds EGL entry points, so it is told there are none.
        var glInterface = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL3.SDL_GL_GetProcAddress(name));
        var grContext = glInterface == null ? null : GRContext.CreateGl(glInterface);
        if (grContext == null)
        {
            Log.Warning("Skia could not use the OpenGL context.");
            glInterface?.Dispose();
            SDL3.SDL_GL_DestroyContext(context);
            return null;
        }
        grContext.SetResourceCacheLimit(TextureCacheBytes);
        var presenter = new GlPresenter(window, context, glInterface!, grContext);
        var (w, h) = window.PixelSize;
        presenter.Resize(w, h);
        return presenter;
    }

    public void Resize(int pixelWidth, int pixelHeight)
    {
        if (surface != null && pixelWidth == width && pixelHeight == height) return;
        surface?.Dispose();
        target?.Dispose();
        width = pixelWidth;
        height = pixelHeight;
        var framebuffer = new GRGlFramebufferInfo(DefaultFramebuffer, SKColorType.Rgba8888.ToGlSizedFormat());
        target = new GRBackendRenderTarget(width, height, 0, StencilBits, framebuffer);
        surface = SKSurface.Create(grContext, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    static readonly Action<SKCanvas, int, int> drawGraph = Renderer.Draw;

    public void Present() => Present(drawGraph);

    public void Present(Action<SKCanvas, int, int> draw)
    {
        if (surface == null) return;
        draw(surface.Canvas, width, height);
        grContext.Flush();
        SDL3.SDL_GL_SwapWindow(window.Handle);
    }

    /// <summary>Textures not drawn for this long are dropped when a scene switch asks; what the new scene shows stays.</summary>
    const long UnusedTextureMilliseconds = 1000;

    public void DropUnusedCopies() => grContext.PurgeUnusedResources(UnusedTextureMilliseconds);

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        grContext.Dispose();
        glInterface.Dispose();
        SDL3.SDL_GL_DestroyContext(glContext);
    }
}
