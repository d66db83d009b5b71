using IdleLift.Platform;

namespace IdleLift.Tests.Desktop;

public class SoftwareRendererTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", null, false)]
    [InlineData("softpipe", null, false)]
    [InlineData("Mesa DRI swrast", null, false)]
    [InlineData("Software Rasterizer", null, false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", null, true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", null, true)]
    // A renderer that cannot be read is taken for a GPU: the window looks as it always did.
    [InlineData(null, null, true)]
    [InlineData("", null, true)]
    // The command line wins either way.
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true, true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false, false)]
    public void Multisampling_is_off_only_on_a_software_renderer_unless_chosen(string? renderer, bool? chosen, bool msaa)
    {
        Assert.Equal(msaa, SoftwareRenderer.WantsMsaa(chosen, renderer));
    }
}
