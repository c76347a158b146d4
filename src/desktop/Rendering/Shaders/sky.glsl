// A strip of six corners across the far plane.

VARYING vec3 shade;

#ifdef VERTEX
void main() {
  gl_Position = vec4(gl_VertexID % 2 * 2 - 1, gl_VertexID / 2 - 1, 1.0, 1.0);
  shade = sky(gl_Position.y);
}
#else
void main() {
  result = vec4(shade, 1.0);
}
#endif
