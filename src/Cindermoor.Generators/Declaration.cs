using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Cindermoor.Generators;

/// <summary>A marked class: its model, where it stands, and what is wrong with its attributes, if anything.</summary>
internal sealed record Declaration(ComponentModel Component, string? Fault, string Path, TextSpan Span, LinePositionSpan Lines)
{
    public Location Location => Location.Create(Path, Span, Lines);
}
