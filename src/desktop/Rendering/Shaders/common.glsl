// Put before every shader. A shader file holds both stages and is compiled once for each, with VERTEX or FRAGMENT defined.
// Colours are display values throughout, and textures and results have their alpha multiplied in.

// Laid out as PassUniforms is.
layout(std140) uniform Pass {
  mat4 viewProjection;
  vec4 eye;
  vec4 backwards;     // w: 1 if the camera is orthographic, and so looks one way everywhere
  vec4 towardsSun;
  vec4 sunlight;
  vec4 lightAbove;
  vec4 lightBelow;
  vec4 skyTop;
  vec4 skyMiddle;
  vec4 skyBottom;
  vec4 fog;           // x: where it starts, y: 1 / its depth
  vec4 viewport;      // xy: its lowest corner in pixels, zw: 2 / its size
  vec4 lampPlaces[4]; // w: 1 / range
  vec4 lampColours[4];
};

// What a draw call sets, in one array so that it takes one call; laid out as ItemUniforms is. Only corners read it.
uniform vec4 item[11];
#define model mat4(item[0], item[1], item[2], item[3])
#define colour item[4]
#define secondColour item[5] // a lit surface's emission, or the far end of a gradient
#define settings item[6]     // gloss or a distance field's range, rim, gradient orientation, 0 if additive
#define clip item[7]         // the lowest and highest corner of the area that an interface item is drawn in
#define normalTurn mat3(item[8].xyz, item[9].xyz, item[10].xyz) // turns a lit mesh's normals, but leaves their length

// What pixels need of a draw call; laid out as PixelUniforms is. Software rendering copies all that pixels know, tens of
// kilobytes, each time that one of their uniforms changes, so this is kept apart from what changes with every draw call.
uniform vec4 pixelItem[2];
#define pixelEmission pixelItem[0] // a lit textured surface's emission
#define pixelSettings pixelItem[1] // x: a distance field's range, w: 0 if additive
uniform sampler2D picture;

#ifdef VERTEX
#define VARYING out
#else
#define VARYING in
out vec4 result;
#endif

// The sky at a height in the picture, from -1 to 1.
vec3 sky(float height) {
  return mix(skyMiddle.rgb, height > 0.0 ? skyTop.rgb : skyBottom.rgb, min(abs(height), 1.0));
}

#ifdef FRAGMENT
// The sky behind the pixel.
vec3 skyHere() {
  return sky((gl_FragCoord.y - viewport.y) * viewport.w - 1.0);
}
#endif
