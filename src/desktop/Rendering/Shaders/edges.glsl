// Smooths the steps in a finished picture by blurring each pixel along the edge that it lies on.
// settings.xy is the size of a pixel. Wherever the picture's alpha is not full, it is left alone.

#ifdef VERTEX
void main() {
  gl_Position = vec4(gl_VertexID % 2 * 2 - 1, gl_VertexID / 2 - 1, 0.0, 1.0);
}
#else
vec4 at(vec2 offset) {
  return textureLod(picture, (gl_FragCoord.xy + offset) * settings.xy, 0.0);
}

void main() {
  vec4 northEast = at(vec2(0.5, 0.5)), southWest = at(vec2(-0.5, -0.5));
  vec4 southEast = at(vec2(0.5, -0.5)), northWest = at(vec2(-0.5, 0.5));
  vec3 rising = (northEast - southWest).rgb, falling = (southEast - northWest).rgb;
  vec3 dx = rising + falling, dy = rising - falling;

  // Products of the slopes, so that an edge between two colours of equal brightness is found too.
  float xx = dot(dx, dx), yy = dot(dy, dy), strength = max(xx, yy);
  float lean = -dot(dx, dy) / (strength + 1e-6);
  lean *= abs(lean);
  vec2 along = (xx > yy ? vec2(lean, 1.0) : vec2(1.0, lean)) * (1.5 - 0.8 * abs(lean));
  along *= min(strength * 100.0, 1.0) * step(3.95, northEast.a + southWest.a + southEast.a + northWest.a);

  result = vec4((at(along).rgb + at(-along).rgb) * 0.36 + texelFetch(picture, ivec2(gl_FragCoord.xy), 0).rgb * 0.28, 1.0);
}
#endif
