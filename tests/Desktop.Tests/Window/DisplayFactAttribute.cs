using System.Runtime.InteropServices;
using Desktop.Sdl;

namespace Desktop.Tests.Window;

/// <summary>A test of the real window: it runs where a display can be opened (CI runs the suite under a virtual one) and is skipped elsewhere.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(bool fakesInput = false)
    {
        if (DisplayCheck.Problem() is { } problem) Skip = problem;
        else if (fakesInput && !NativeLibrary.TryLoad("libXtst.so.6", out _)) Skip = "the X test extension's library libXtst.so.6 is not installed";
    }
}
