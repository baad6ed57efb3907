namespace Skyclaw.Engine.Navigation;

/// <summary>How one grid search ended.</summary>
/// <param name="ReachedGoal">The goal cell was reached.</param>
/// <param name="Exhausted">Every reachable cell was tried without reaching the goal: it cannot be reached.</param>
/// <param name="EndCell">The goal cell, or the closest cell to it that the search reached.</param>
/// <param name="Expanded">Cells taken off the open list.</param>
internal readonly record struct NavSearchResult(bool ReachedGoal, bool Exhausted, int EndCell, int Expanded);
