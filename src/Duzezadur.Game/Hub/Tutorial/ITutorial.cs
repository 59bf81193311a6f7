/*
 * Marks a class as a tutorial and demands no members.
 */
namespace Duzezadur.Game.Hub;

public interface ITutorial;
