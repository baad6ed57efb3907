/*
 * Selects the geometry NavObstacle uses for its bounds and overlap tests.
 */
namespace Skyclaw.Engine.Navigation;

public enum NavObstacleShape
{
    Circle,
    Box,
}
