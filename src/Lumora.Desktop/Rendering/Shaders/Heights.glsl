// How shadow maps hold heights.

// Casters are drawn with a depth of 0 at the ceiling and 1 at the sea, below which nothing casts.
const float CEILING = 48.0;

// Stretches low heights apart, so that a tall thing's blurred edge does not show through a low thing's shadow.
float warp(float height) { return exp2(8.0 - height * 0.8); }
