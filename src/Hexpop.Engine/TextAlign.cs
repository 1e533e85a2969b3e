/*
 * Lists horizontal text alignments; Left is zero, hence the default value.
 */
namespace Hexpop.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
