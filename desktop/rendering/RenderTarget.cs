/*
 * Pairs a colour and a depth renderbuffer under one framebuffer. Renderbuffers cannot be sampled
 * as textures, so what is drawn here leaves by a blit or by reading pixels.
 */
using Silk.NET.OpenGL;

namespace Daywage.Desktop.Rendering;

/// <summary>An off-screen surface with depth that takes whatever size is asked of it.</summary>
internal sealed class RenderTarget(GL gl)
{
    private readonly uint _color = gl.GenRenderbuffer();
    private readonly uint _depth = gl.GenRenderbuffer();
    private Vector2 _size;

    public uint Framebuffer { get; } = gl.GenFramebuffer();

    public void Bind(Vector2 size)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        // Storage is made anew only when the size changes, which drops the old contents. The size
        // starts at zero, so the first real size allocates.
        if (size != _size)
        {
            _size = size;
            Attach(_color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            Attach(_depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        }
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)_size.X, (uint)_size.Y);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
