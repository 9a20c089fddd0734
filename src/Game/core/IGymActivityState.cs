namespace Quorvel.Core;

/// <summary>Marks the states of the four gym games (treadmill, jump rope, boxing, dumbbells); yoga and sleep are not.</summary>
public interface IGymActivityState
{
}
