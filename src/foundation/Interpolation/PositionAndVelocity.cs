// The interpolators' data for something that moves: item1 is its position and item2 its velocity.
global using PositionAndVelocity = Vantorel.Collections.Generic.Tuple<System.Numerics.Vector3, System.Numerics.Vector3>;
