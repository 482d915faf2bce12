using Xunit;

namespace PackTrail.Desktop.Tests;

/// <summary>A test that needs the window: skipped, with the reason, on a machine that has no display to give it.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.Missing != null) Skip = VirtualDisplay.Missing;
    }
}

/// <summary>The same for a table of cases.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (VirtualDisplay.Missing != null) Skip = VirtualDisplay.Missing;
    }
}
