/*
 * Chooses which matrix, pixel scale and depth rule Camera uses.
 */
namespace Orbweld.Platform;

public enum CameraProjection
{
    Perspective,
    Orthographic,
}
